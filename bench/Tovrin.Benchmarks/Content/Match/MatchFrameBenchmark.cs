using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Benchmarks.Content.Match;

/// <summary>
/// One headless frame of a Level 2 match from a full board at 540 × 960, held still (time scale 0) two seconds after
/// FIGHT so every frame sees the same court: what the match's per-frame code (the camera director, badges, team
/// strip, markers) costs on top of the engine's frame.
/// </summary>
[MemoryDiagnoser]
public class MatchFrameBenchmark
{
    private HeadlessHarness? _harness;

    [GlobalSetup]
    public void Setup()
    {
        _harness = HeadlessHarness.Start(TovrinScenes.Register);
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        _harness.LoadScene(LevelScene.NameOf(2));
        _harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f);
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 9; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!.Click();
        _harness.RunFor(2f);
        GameTime.TimeScale = 0f;
        _harness.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _harness?.Dispose();

    [Benchmark]
    public void MatchFrame() => _harness!.Step();
}
