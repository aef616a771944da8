using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One frame with exactly one fixed physics step over 20 ragdolls of 11 jointed limbs each, thrown up and forward
/// every three seconds so they keep tumbling, colliding with each other and landing instead of sleeping.
/// </summary>
[MemoryDiagnoser]
public class RagdollStepBenchmark
{
    private const float Step = 0.02f;
    private const int RelaunchFrames = 150;
    private readonly List<Ragdoll> _ragdolls = new();
    private EngineRun _run = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        Template template = RagdollBuilder.Template("Ragdoll", Palette.TeamRed);
        for (int i = 0; i < 20; i++)
        {
            var position = new Vector3(i % 5 * 1.2f, 0.2f, i / 5 * 1.2f);
            _ragdolls.Add(SceneObject.Instantiate(template, position, Quaternion.Identity).GetComponent<Ragdoll>()!);
        }
        for (int i = 0; i < RelaunchFrames; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (_frame++ % RelaunchFrames == 0)
        {
            for (int i = 0; i < _ragdolls.Count; i++)
            {
                _ragdolls[i].SetVelocity(new Vector3(i % 2 == 0 ? 1f : -1f, 4f, 2f));
            }
        }
        _run.Step(Step);
    }
}
