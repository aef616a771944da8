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
/// (home screen, empty board, full board, match), after a warm-up in that phase. Steady state should allocate nothing.
/// </summary>
public static class LevelPhaseAllocations
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static void Run(TextWriter output)
    {
        output.WriteLine("| level | home B/frame | merge empty B/frame | merge full B/frame | match B/frame |");
        output.WriteLine("|---|---|---|---|---|");
        foreach (int level in new[] { 2, 3, 4 })
        {
            using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register);
            harness.Run.ScreenSize = new Vector2(540f, 960f);
            harness.LoadScene(LevelScene.NameOf(level));
            harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f);
            double home = Measure(harness);

            SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
            double empty = Measure(harness);

            var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
            for (int i = 0; i < 9; i++)
            {
                ui.spawnButton!.button!.Click();
                harness.Step(2);
            }
            double full = Measure(harness);

            ui.fightButton!.button!.Click();
            double match = Measure(harness);
            output.WriteLine($"| {LevelScene.NameOf(level)} | {home:0.#} | {empty:0.#} | {full:0.#} | {match:0.#} |");
        }
    }

    private static double Measure(HeadlessHarness harness)
    {
        harness.Step(WarmUpFrames);
        long before = GC.GetAllocatedBytesForCurrentThread();
        harness.Step(MeasuredFrames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }
}
