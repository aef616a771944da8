using System.Diagnostics;
using System.Text.Json;
using Tovrin.Content.Scenes;
using Tovrin.Desktop.Backend;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Game.Autoplay;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Platform.Analytics;
using Zorvan.Tools.Events;

namespace Tovrin.Desktop.Autoplay;

/// <summary>
/// Plays levels with the autoplay player and no window, as fast as the machine allows, on a fresh store in a
/// private data folder (or the one asked for, which it keeps), and reports what happened. A soak run also fails on anything a long session must not show:
/// an exception, an error in the log, a level that does not end, a listener registry or managed memory that keeps
/// growing from level to level.
/// </summary>
public sealed class HeadlessAutoplay
{
    private const float FrameSeconds = 1f / 60f;
    private const double LevelTimeLimitSeconds = 300.0;
    // After the result, the panel shows and the next level loads: this long at most before the next level starts.
    private const double ResultTimeLimitSeconds = 60.0;
    // Managed memory may end this much above its early level: the run's own rows and bounded logs fill up, while a
    // scene kept alive per load would add far more over a long run.
    private const double MemoryTolerance = 0.25;

    private readonly AutoplayOptions _options;
    private readonly TextWriter _output;
    private readonly List<AutoplayLevelRow> _rows = new();
    private readonly List<string> _errors = new();
    private readonly List<string> _exceptions = new();
    private readonly List<int> _listenerCounts = new();
    private readonly Dictionary<string, int> _listenerBaselines = new();
    private readonly List<string> _listenerLeaks = new();
    private readonly List<long> _memory = new();
    private readonly Dictionary<int, int> _attempts = new();

    public HeadlessAutoplay(AutoplayOptions options, TextWriter output)
    {
        _options = options;
        _output = output;
    }

    public IReadOnlyList<AutoplayLevelRow> Rows => _rows;

    /// <summary>Raised as each played level is written down, for progress on a long run.</summary>
    public event Action<AutoplayLevelRow>? LevelPlayed;

    /// <summary>With <see cref="AutoplayOptions.UntilLevel"/>, whether the run ended on a level it lost too often to go on.</summary>
    public bool Stuck => _options.UntilLevel is not null && _rows.Count > 0 && _rows[^1].Result != "complete";

    /// <summary>
    /// Plays the run; returns the process exit code: non-zero on an exception or a level that did not end, and on a
    /// soak run also when a soak check failed.
    /// </summary>
    public int Run()
    {
        bool keep = _options.DataFolder is not null;
        string folder = _options.DataFolder ?? Path.Combine(Path.GetTempPath(), "tovrin-autoplay-" + Guid.NewGuid().ToString("N"));
        string preferences = Path.Combine(folder, DataFolder.PreferencesFileName);
        Action<LogLevel, string> previousSink = Log.Sink;
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                _errors.Add($"level {ZoGameManagerLevel()}: {message}");
            }
        };
        var wall = Stopwatch.StartNew();
        try
        {
            using EngineRun run = EngineRun.Start(SqlitePreferenceStore.Open(preferences), ownsPreferences: true);
            run.ScreenSize = new System.Numerics.Vector2(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
            TovrinScenes.Register(run.Scenes);
            // A launched game draws a fresh sequence (from the clock); a run draws its own from its seed, so seeds
            // differ in their matches as players do and the same seed replays.
            SharedRandom.Seed(_options.Seed);
            // As in the window, analytics go to the event log in the data folder.
            AnalyticsLog.Sink = new FileAnalyticsSink(FileAnalyticsSink.BesidePreferences(preferences));
            Play(run);
            run.NotifyQuit();
        }
        finally
        {
            Log.Sink = previousSink;
            if (!keep)
            {
                TryDelete(folder);
            }
        }
        wall.Stop();
        AutoplayReport.Print(_output, _rows, wall.Elapsed, _rows.Count <= 50);
        WriteRows();
        bool ended = (_options.UntilLevel is not null || _rows.Count == _options.Levels) && _rows.All(r => r.Result != "unfinished");
        return _options.Soak ? Soak() : _exceptions.Count == 0 && ended ? 0 : 1;
    }

    private void Play(EngineRun run)
    {
        var player = new AutoplayPlayer(_options.Seed, _options.Ads);
        string? ended = null;
        string board = "";
        string score = "";
        // Added before any level manager's own, so the board is read before a won boss level clears it.
        void Decided(string how)
        {
            ended = how;
            board = BoardLevels();
            score = Score();
        }
        ZoLevelManager.onLevelComplete += () => Decided("complete");
        ZoLevelManager.onLevelFailed += () => Decided("failed");
        if (_options.Scene is string scene)
        {
            ZoGameManager.StartingAtScene(scene);
        }
        run.LoadSceneNow(_options.Scene ?? TovrinScenes.FirstScene);

        LevelStart? current = null;
        string? result = null;
        int framesSinceEnd = 0;
        while (!RunOver())
        {
            player.BeforeFrame(run);
            try
            {
                run.Step(FrameSeconds);
            }
            catch (Exception ex)
            {
                _exceptions.Add(ex.ToString());
                _output.WriteLine($"Unhandled exception: {ex.GetType().Name}: {ex.Message}");
                break;
            }

            ZoLevelManager? manager = ZoLevelManager.Instance;
            bool fresh = manager is not null && manager.LevelState == ZoLevelState.Load
                && (current is null || !ReferenceEquals(current.Manager, manager));
            if (fresh)
            {
                if (current is not null)
                {
                    Finish(current, result ?? "unfinished", player, board, score);
                }
                current = Begin(manager!, player);
                result = null;
                ended = null;
                board = "";
                score = "";
                framesSinceEnd = 0;
                continue;
            }
            if (current is null)
            {
                continue;
            }
            current.Frames++;
            if (ended is not null && result is null)
            {
                result = ended;
            }
            if (result is not null)
            {
                framesSinceEnd++;
            }
            bool stuck = result is null
                ? current.Frames * (double)FrameSeconds > LevelTimeLimitSeconds
                : framesSinceEnd * (double)FrameSeconds > ResultTimeLimitSeconds;
            bool lastDone = result is not null && EndsRun(current.Level, current.Attempt, result) && framesSinceEnd * FrameSeconds > 3f;
            if (stuck || lastDone)
            {
                Finish(current, stuck && result is null ? "unfinished" : result!, player, board, score);
                if (stuck)
                {
                    _output.WriteLine($"Level {current.Level} did not {(result is null ? "end" : "move on")} within its time limit.");
                    break;
                }
                current = null;
            }
        }
    }

    private bool RunOver() => _rows.Count > 0 && _options.UntilLevel is not null
        ? _rows[^1].Result == "unfinished" || EndsRun(_rows[^1].Level, _rows[^1].Attempt, _rows[^1].Result)
        : _rows.Count >= _options.Levels;

    /// <summary>Whether a level that ended so is the last one the run plays.</summary>
    private bool EndsRun(int level, int attempt, string result) => _options.UntilLevel is int last
        ? (result == "complete" && level >= last) || (result != "complete" && attempt >= _options.MaxTries)
        : _rows.Count == _options.Levels - 1;

    private LevelStart Begin(ZoLevelManager manager, AutoplayPlayer player)
    {
        // Measured at each level's home screen: what the previous scenes left behind. The board's agents listen
        // too and the board carries over, so a scene is compared with its own earlier visits with the same board.
        int listeners = ZoEventManager.ListenerCount;
        _listenerCounts.Add(listeners);
        string key = BoardKey();
        if (!_listenerBaselines.TryAdd(key, listeners) && listeners > _listenerBaselines[key])
        {
            _listenerLeaks.Add($"{key}: {_listenerBaselines[key]} listeners before, {listeners} now");
        }
        _memory.Add(GC.GetTotalMemory(forceFullCollection: _options.Soak));
        int level = ZoGameManager.LevelNumber;
        _attempts[level] = _attempts.GetValueOrDefault(level) + 1;
        return new LevelStart(manager, level, _attempts[level], ZoGameManager.Points, ZoMergerLevelManager.RequiredPointsToSpawn,
            player.Tally.SpawnsBought, player.Tally.PointsSpent, player.Tally.PointsRefunded, player.Tally.RewardedAdsWatched, Stopwatch.GetTimestamp());
    }

    private void Finish(LevelStart start, string result, AutoplayPlayer player, string board, string score)
    {
        int reward = start.Manager is IZoLevelRewards rewards
            ? result switch { "complete" => rewards.PointsOnLevelComplete, "failed" => rewards.PointsOnLevelFail, _ => 0 }
            : 0;
        var row = new AutoplayLevelRow
        {
            Index = _rows.Count + 1,
            Level = start.Level,
            Attempt = start.Attempt,
            Result = result,
            PointsBefore = start.Points,
            PointsAfter = ZoGameManager.Points,
            SpawnPrice = start.SpawnPrice,
            SpawnsBought = player.Tally.SpawnsBought - start.Spawns,
            PointsSpent = player.Tally.PointsSpent - start.Spent,
            PointsRefunded = player.Tally.PointsRefunded - start.Refunded,
            RewardedAds = player.Tally.RewardedAdsWatched - start.RewardedAds,
            Reward = reward,
            Board = board,
            Score = score,
            Frames = start.Frames,
            SimulatedSeconds = start.Frames * (double)FrameSeconds,
            WallSeconds = Stopwatch.GetElapsedTime(start.WallStart).TotalSeconds,
        };
        _rows.Add(row);
        LevelPlayed?.Invoke(row);
    }

    private int Soak()
    {
        var failures = new List<string>();
        if (_exceptions.Count > 0)
        {
            failures.Add($"{_exceptions.Count} unhandled exception(s): {_exceptions[0]}");
        }
        if (_errors.Count > 0)
        {
            failures.Add($"{_errors.Count} error(s) in the log, the first: {_errors[0]}");
        }
        int unfinished = _rows.Count(r => r.Result == "unfinished");
        if (unfinished > 0 || _rows.Count < _options.Levels)
        {
            failures.Add($"{unfinished} level(s) did not end; {_rows.Count} of {_options.Levels} played.");
        }
        SoakTrend listeners = SoakTrend.Of(_listenerCounts.Select(c => (double)c).ToList());
        SoakTrend memory = SoakTrend.Of(_memory.Select(m => m / 1048576.0).ToList());
        _output.WriteLine($"Listener registry at level start: {listeners}");
        _output.WriteLine($"Managed memory at level start (MiB): {memory}");
        _output.WriteLine($"Listener registry against earlier visits of the same scene and board: {_listenerBaselines.Count} scene and board pairs, {_listenerLeaks.Count} above their first count.");
        if (_listenerLeaks.Count > 0)
        {
            failures.Add($"The listener registry did not return to its baseline: {_listenerLeaks[0]}.");
        }
        if (memory.KeepsGrowing(tolerance: MemoryTolerance))
        {
            failures.Add($"Managed memory keeps growing across scene loads: {memory}.");
        }
        foreach (string failure in failures)
        {
            _output.WriteLine("SOAK FAILED: " + failure);
        }
        if (failures.Count == 0)
        {
            _output.WriteLine($"Soak passed: {_rows.Count} levels, 0 exceptions, 0 errors, 0 levels that did not end.");
        }
        return failures.Count == 0 ? 0 : 1;
    }

    private void WriteRows()
    {
        if (_options.RowsPath is not string path)
        {
            return;
        }
        using var writer = new StreamWriter(path);
        foreach (AutoplayLevelRow row in _rows)
        {
            writer.WriteLine(JsonSerializer.Serialize(row, AutoplayJsonContext.Default.AutoplayLevelRow));
        }
    }

    private static string BoardKey()
    {
        ZoMergerPlayerBase? board = SceneObject.FindFirst<ZoMergerPlayerBase>();
        string tiles = board is null ? "" : string.Join(",", board.tiles.Select(t => t.IsEmpty ? 0 : t.MergeableObject!.GetId().id));
        return $"{EngineRun.Current.Scenes.ActiveScene.Name} [{tiles}]";
    }

    private static string BoardLevels()
    {
        ZoMergerPlayerBase? board = SceneObject.FindFirst<ZoMergerPlayerBase>();
        if (board is null)
        {
            return "";
        }
        IEnumerable<int> levels = board.tiles
            .Where(t => !t.IsEmpty)
            .Select(t => t.MergeableObject!.GetId().id)
            .Select(id => board.data?.GetIdToAgentData(id)?.LevelNumber ?? id)
            .OrderDescending();
        return string.Join(" ", levels);
    }

    private static string Score()
    {
        if (FootballMatchManager.Instance is FootballMatchManager football)
        {
            return $"{football.PlayerGoals}/{football.TargetGoals}";
        }
        if (BasketBallMatchManager.Instance is BasketBallMatchManager basketball)
        {
            return $"{basketball.PlayerGoals}/{basketball.TargetGoals}";
        }
        return PunchingMatchManager.Instance is PunchingMatchManager punching ? $"{punching.PlayersReached}/1" : "";
    }

    // The level being played when a line is logged; 0 before a run has its game manager.
    private static int ZoGameManagerLevel() => EngineRun.HasCurrent ? ZoGameManager.LevelNumber : 0;

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A temporary folder left behind is harmless.
        }
    }

    private sealed record LevelStart(
        ZoLevelManager Manager, int Level, int Attempt, int Points, int SpawnPrice, int Spawns, long Spent, long Refunded, int RewardedAds, long WallStart)
    {
        public int Frames { get; set; }
    }
}
