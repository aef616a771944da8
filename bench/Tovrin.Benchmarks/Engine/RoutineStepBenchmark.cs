using System.Collections;
using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One engine frame of N routines that each wait a second on a shared wait object, against the like-for-like hand
/// loop: a stored due time per timer, compared with the clock every frame and re-armed when it falls due. Both
/// re-arm forever, so every measured frame is steady state.
/// </summary>
[MemoryDiagnoser]
public class RoutineStepBenchmark
{
    private static readonly WaitSeconds _tick = new(1f);
    private double[] _dueAt = Array.Empty<double>();
    private double _now;
    private EngineRun _run = null!;

    [Params(0, 1000, 10000)]
    public int RoutineCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dueAt = new double[RoutineCount];
        _run = EngineRun.Start(new MemoryPreferenceStore());
        Host host = new SceneObject("Host").AddComponent<Host>();
        for (int i = 0; i < RoutineCount; i++)
        {
            host.StartRoutine(Ticker());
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
    public int HandWrittenDueTimeFrame()
    {
        _now += 1.0 / 60.0;
        int fired = 0;
        double[] dueAt = _dueAt;
        for (int i = 0; i < dueAt.Length; i++)
        {
            if (dueAt[i] <= _now)
            {
                dueAt[i] = _now + 1.0;
                fired++;
            }
        }
        return fired;
    }

    private static IEnumerator Ticker()
    {
        while (true)
        {
            yield return _tick;
        }
    }

    private sealed class Host : Component
    {
    }
}
