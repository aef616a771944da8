using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Benchmarks.Game.Flow;

/// <summary>
/// Plays one level of each sport headless and prints the managed bytes allocated per frame in each phase of it
/// (home screen, empty board, full board, the match from FIGHT to its result, the result panel), with how many of
/// the measured frames allocated at all. A quiet frame should allocate nothing; what a match allocates comes with its
/// events (a throw, a hit, the end of the level), so the count of allocating frames tells the two apart.
/// </summary>
public static class LevelPhaseAllocations
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int LongestMatchFrames = 60 * 120;

    public static void Run(TextWriter output, IReadOnlyList<int> levels)
    {
        output.WriteLine("B/frame (frames that allocated / frames measured)");
        output.WriteLine("| level | home | merge empty | merge full | match | result |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (int level in levels)
        {
            using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register);
            harness.Run.ScreenSize = new Vector2(540f, 960f);
            harness.LoadScene(LevelScene.NameOf(level));
            harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f);
            PhaseFigure home = Measure(harness, WarmUpFrames, MeasuredFrames, static () => true);

            SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
            PhaseFigure empty = Measure(harness, WarmUpFrames, MeasuredFrames, static () => true);

            var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
            for (int i = 0; i < 9; i++)
            {
                ui.spawnButton!.button!.Click();
                harness.Step(2);
            }
            PhaseFigure full = Measure(harness, WarmUpFrames, MeasuredFrames, static () => true);

            ui.fightButton!.button!.Click();
            PhaseFigure match = Measure(harness, 0, LongestMatchFrames,
                static () => ZoLevelManager.Instance?.LevelState != ZoLevelState.End);
            PhaseFigure result = Measure(harness, WarmUpFrames, MeasuredFrames, static () => true);
            output.WriteLine($"| {LevelScene.NameOf(level)} | {home} | {empty} | {full} | {match} | {result} |");
        }
    }

    // Steps frame by frame while the phase lasts, up to the measured count, reading the thread's allocation counter.
    private static PhaseFigure Measure(HeadlessHarness harness, int warmUp, int frames, Func<bool> lasts)
    {
        harness.Step(warmUp);
        long total = 0;
        int allocating = 0;
        int measured = 0;
        while (measured < frames && lasts())
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            harness.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            allocating += bytes > 0 ? 1 : 0;
            measured++;
        }
        return new PhaseFigure(measured == 0 ? 0 : total / (double)measured, allocating, measured);
    }

    private readonly record struct PhaseFigure(double BytesPerFrame, int AllocatingFrames, int Frames)
    {
        public override string ToString() => $"{BytesPerFrame:0.#} ({AllocatingFrames}/{Frames})";
    }
}
