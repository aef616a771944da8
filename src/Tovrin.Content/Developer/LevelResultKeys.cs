using Zorvan.Engine.Input;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer keys of the desktop build: F5 completes and F6 fails the running level, for debugging the level loop.
/// With a finish set, every level ends that way by itself once its home screen shows (for smoke runs and
/// screenshots of the panels). Installing them also turns on the game's developer switch, which the game's own
/// debug keys need.
/// </summary>
public sealed class LevelResultKeys : RuntimeSystem
{
    public const Key Complete = Key.F5;
    public const Key Fail = Key.F6;

    /// <summary>True ends each level as complete, false as failed, once it reaches its home screen; null waits for the keys.</summary>
    public bool? Finish { get; set; }

    /// <summary>Turns the keys on for the current run.</summary>
    public static LevelResultKeys Install(bool? finish = null)
    {
        LevelResultKeys keys = EngineRun.Current.System<LevelResultKeys>();
        keys.Finish = finish;
        ZoDeveloperKeys.Enabled = true;
        return keys;
    }

    public override void Update()
    {
        ZoLevelManager? level = ZoLevelManager.Instance;
        if (level is null)
        {
            return;
        }
        bool? result = Controls.KeyDown(Complete) ? true
            : Controls.KeyDown(Fail) ? false
            : level.LevelState == ZoLevelState.Load ? Finish
            : null;
        if (result == true)
        {
            level.LevelComplete();
        }
        else if (result == false)
        {
            level.LevelFailed();
        }
    }
}
