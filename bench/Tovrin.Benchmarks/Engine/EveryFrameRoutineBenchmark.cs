using System.Collections;
using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One engine frame of N routines that resume every frame (the game's common case: follow, fade and wait-for-arrival
/// loops), against the like-for-like hand loop: the same iterator bodies held in an array, each moved on and its
/// yielded value read once per frame.
/// </summary>
[MemoryDiagnoser]
public class EveryFrameRoutineBenchmark
{
    private IEnumerator[] _bodies = Array.Empty<IEnumerator>();
    private EngineRun _run = null!;

    [Params(0, 1000, 10000)]
    public int RoutineCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        Host host = new SceneObject("Host").AddComponent<Host>();
        _bodies = new IEnumerator[RoutineCount];
        for (int i = 0; i < RoutineCount; i++)
        {
            host.StartRoutine(EveryFrame());
            _bodies[i] = EveryFrame();
        }
        for (int i = 0; i < 10; i++)
        {
            _run.Step(1f / 60f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void RoutineFrame() => _run.Step(1f / 60f);

    [Benchmark(Baseline = true)]
    public int HandWrittenMoveNextLoop()
    {
        int nulls = 0;
        IEnumerator[] bodies = _bodies;
        for (int i = 0; i < bodies.Length; i++)
        {
            IEnumerator body = bodies[i];
            if (body.MoveNext() && body.Current is null)
            {
                nulls++;
            }
        }
        return nulls;
    }

    private static IEnumerator EveryFrame()
    {
        int frames = 0;
        while (true)
        {
            frames++;
            yield return null;
        }
    }

    private sealed class Host : Component
    {
    }
}
