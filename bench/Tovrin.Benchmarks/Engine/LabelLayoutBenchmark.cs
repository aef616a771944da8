using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One frame's label layout on the busiest screen: Level 35 at 540 x 960 with a full board of mixed levels and nine
/// enemies, the interface's opaque pieces collected from its draw list first, as the desktop renderer does.
/// </summary>
[MemoryDiagnoser]
public class LabelLayoutBenchmark
{
    private readonly LabelLayout _layout = new();
    private readonly List<PixelRect> _blocks = new();
    private EngineRun? _run;
    private Camera? _camera;

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore(), ownsPreferences: true);
        _run.ScreenSize = new Vector2(540f, 960f);
        TovrinScenes.Register(_run.Scenes);
        _run.LoadSceneNow(LevelScene.NameOf(35));
        _run.Step(1f / 60f);
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        (int first, int last) = MergeAgents.LevelIds(ZoMergerConstants.Enums.Sports.BasketBall);
        for (int i = 0; i < board.tiles.Length; i++)
        {
            board.SpawnBaseObject(first + i % (last - first + 1), board.tiles[i]);
        }
        _run.Step(1f / 60f);
        _camera = Camera.Main;
    }

    [GlobalCleanup]
    public void Cleanup() => _run?.Dispose();

    [Benchmark]
    public int ArrangeLabels()
    {
        LabelLayout.InterfaceBlocks(InterfaceSystem.Current.BuildDrawList(), _run!.ScreenSize, _blocks);
        _layout.Arrange(_camera!, _blocks);
        return _layout.Placements.Count;
    }
}
