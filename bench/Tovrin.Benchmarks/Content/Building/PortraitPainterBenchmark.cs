using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrin.Content.Building;
using Tovrin.Content.Merge;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Content.Building;

/// <summary>
/// One agent-card portrait: a boxer's board model (body, kit and gloves) painted into 150 × 200 pixels. A level
/// scene's table paints two of these per agent level the first time its sport is built in a run.
/// </summary>
[MemoryDiagnoser]
public class PortraitPainterBenchmark
{
    private EngineRun _run = null!;
    private SceneObject _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        _model = MergeAgents.BoardModel(Sports.Punching, 1);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public Picture Portrait() =>
        PortraitPainter.Paint("Portrait", _model, 150, 200, new Vector2(-0.75f, -0.05f), new Vector2(0.75f, 1.95f), static (_, _) => Color.White);
}
