using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Game.Autoplay;
using Zorvan.Game.Flow;
using Zorvan.Platform.Analytics;

namespace Tovrin.Benchmarks.Game.Flow;

/// <summary>
/// One whole level played headless by the autoplay player, from the scene load through its home screen, the merge
/// phase (spawns and merges through the pointer) and the full match to the level's result, at 60 frames a second.
/// The "x real time" column is the simulated time of that play divided by the time it took; there is no baseline,
/// the goal is at least 500x. <see cref="PlayLevel"/> runs the game's own headless path: a fresh SQLite store and
/// analytics log in a fresh folder for every play. The "fresh process" job times the first play of a new process
/// (compilation included, as in a headless run); the "warm" job times plays in a process that already played,
/// where <see cref="PlayLevelInMemory"/> gives the figure on a memory store beside it. The same seed plays the same
/// frames every time.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(RealTimeConfig))]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "fresh process")]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 5, id: "warm")]
public class LevelPlayBenchmark
{
    private const float Frame = 1f / 60f;
    private const int FrameLimit = 60 * 300;

    // Filled in whichever process asks: the benchmark's own for its check, the host's for the column.
    private static readonly Dictionary<int, int> _framesByLevel = new();

    [Params(2, 3, 4)]
    public int Level { get; set; }

    [Benchmark]
    public int PlayLevel()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tovrin-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            int frames = Play(Level, () => SqlitePreferenceStore.Open(Path.Combine(folder, "preferences.db")),
                () => AnalyticsLog.Sink = new FileAnalyticsSink(Path.Combine(folder, FileAnalyticsSink.FileName)));
            return frames;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Benchmark]
    public int PlayLevelInMemory() => Play(Level, static () => new MemoryPreferenceStore(), static () => { });

    /// <summary>Frames the seeded play of <paramref name="level"/> takes to its result; the play is deterministic.</summary>
    internal static int FramesOf(int level)
    {
        if (!_framesByLevel.TryGetValue(level, out int frames))
        {
            frames = Play(level, static () => new MemoryPreferenceStore(), static () => { });
            _framesByLevel[level] = frames;
        }
        return frames;
    }

    private static int Play(int level, Func<IPreferenceStore> openStore, Action startLog)
    {
        IPreferenceStore store = openStore();
        store.SetInt("ZoLevel", level);
        store.SetInt("ZoLevelNumber", level);
        using EngineRun run = EngineRun.Start(store, ownsPreferences: true);
        run.ScreenSize = new System.Numerics.Vector2(540f, 960f);
        TovrinScenes.Register(run.Scenes);
        startLog();
        bool ended = false;
        ZoLevelManager.onLevelComplete += () => ended = true;
        ZoLevelManager.onLevelFailed += () => ended = true;
        var player = new AutoplayPlayer(seed: 1, AutoplayAds.Never);
        run.LoadSceneNow(LevelScene.NameOf(level));
        int frames = 0;
        while (!ended && frames < FrameLimit)
        {
            player.BeforeFrame(run);
            run.Step(Frame);
            frames++;
        }
        return frames;
    }

    private sealed class RealTimeConfig : ManualConfig
    {
        public RealTimeConfig() => AddColumn(new RealTimeColumn());
    }

    private sealed class RealTimeColumn : IColumn
    {
        public string Id => nameof(RealTimeColumn);

        public string ColumnName => "x real time";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => "Simulated seconds of the played level per second of wall time";

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            BenchmarkReport? report = summary[benchmarkCase];
            int level = (int)benchmarkCase.Parameters["Level"];
            if (report?.ResultStatistics is not { } stats)
            {
                return "?";
            }
            double simulated = FramesOf(level) * (double)Frame;
            return (simulated / (stats.Mean / 1e9)).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
