using System.Collections;
using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One engine frame of N routines that each wait a second on a shared wait object, against the same work as a hand-written
/// timer loop. Both loops re-arm their timers forever, so every measured frame is steady state.
/// </summary>
[MemoryDiagnoser]
public class RoutineStepBenchmark
{
    private static readonly WaitSeconds _tick = new(1f);
    private float[] _timers = Array.Empty<float>();
    private EngineRun _run = null!;

    [Params(0, 1000, 10000)]
    public int RoutineCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _timers = new float[RoutineCount];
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
    public int HandWrittenTimerFrame()
    {
        int fired = 0;
        for (int i = 0; i < _timers.Length; i++)
        {
            _timers[i] -= 1f / 60f;
            if (_timers[i] <= 0f)
            {
                _timers[i] += 1f;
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
