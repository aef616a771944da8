using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Scenes;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Comforts;

namespace Zorvan.Game.Fight.Replay;

/// <summary>
/// The last match, kept so it can be watched again. At FIGHT the match starts on a fixed-step boundary from a
/// fresh random seed, and the progress as it stands (every key the save file holds: the board, the prices, the
/// speed) is kept with the seed and, as the match plays, the real seconds of each of its frames. Watching again
/// reloads the level on a throwaway copy of that progress and plays the same match: the same board, seed, frame
/// times and fixed steps give the same hits, goals and result, and nothing it pays or counts reaches the real
/// store. The replay ends when the player leaves its result panel.
/// </summary>
public static class MatchReplay
{
    private static string? _progress;
    private static string? _scene;
    private static int _seed;
    private static bool _replaying;
    private static readonly List<float> _frameTimes = new();

    static MatchReplay() => StaticState.Register(static () =>
    {
        _progress = null;
        _scene = null;
        _seed = 0;
        _replaying = false;
        _frameTimes.Clear();
    });

    /// <summary>True while the match being played is a replay.</summary>
    public static bool IsReplaying => _replaying;

    /// <summary>True once a match was played in this run of the game and no replay is running.</summary>
    public static bool CanReplay => _progress is not null && !_replaying;

    /// <summary>The seed the last match was played with.</summary>
    public static int Seed => _seed;

    /// <summary>Called as FIGHT is pressed, before anything of the match runs.</summary>
    public static void BeginMatch()
    {
        GameTime.RestartFixedSteps();
        if (!_replaying)
        {
            _seed = SharedRandom.Range(1, int.MaxValue);
            _progress = SaveBackup.Export(EngineRun.Current.Preferences);
            _scene = SceneLoader.ActiveSceneName;
            _frameTimes.Clear();
            RecordFrameTime(GameTime.Paused ? 0f : GameTime.UnscaledDeltaTime);
        }
        SharedRandom.Seed(_seed);
    }

    /// <summary>Keeps the real seconds of one frame of the match being played, the one FIGHT came in first.</summary>
    public static void RecordFrameTime(float seconds)
    {
        if (!_replaying && _progress is not null)
        {
            _frameTimes.Add(seconds);
        }
    }

    /// <summary>From the next frame on, a replay's frames last what the original match's did, its FIGHT frame first.</summary>
    public static void PlayRecordedFrames()
    {
        if (_replaying)
        {
            EngineRun.Current.PlayFrameTimes(_frameTimes);
        }
    }

    /// <summary>Loads the last match's level on a copy of its progress, to be played again.</summary>
    public static void Start(Action<string> loadScene)
    {
        if (!CanReplay)
        {
            return;
        }
        var copy = new MemoryPreferenceStore();
        if (SaveBackup.Import(copy, _progress!).Count > 0)
        {
            return;
        }
        EngineRun.Current.UseStandInPreferences(copy);
        _replaying = true;
        loadScene(_scene!);
    }

    /// <summary>Goes back to the real store; what the replay wrote is dropped.</summary>
    public static void Finish()
    {
        if (!_replaying)
        {
            return;
        }
        _replaying = false;
        EngineRun.Current.StopFrameTimes();
        EngineRun.Current.UseStandInPreferences(null);
    }
}
