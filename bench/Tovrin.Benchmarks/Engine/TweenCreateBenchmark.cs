using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Tweens;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// Makes 1,000 short float tweens with a completion callback and steps the frames that run them out, so ended
/// tweens go back to the pool. After warm-up the allocation per operation divided by 1,000 is the cost per tween.
/// </summary>
[MemoryDiagnoser]
public class TweenCreateBenchmark
{
    private const int TweensPerOperation = 1_000;
    private const float Frame = 1f / 60f;
    private readonly float[] _values = new float[TweensPerOperation];
    private readonly Func<float>[] _getters = new Func<float>[TweensPerOperation];
    private readonly Action<float>[] _setters = new Action<float>[TweensPerOperation];
    private Action _completed = null!;
    private EngineRun _run = null!;
    private int _completions;

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        _completed = () => _completions++;
        for (int i = 0; i < TweensPerOperation; i++)
        {
            int index = i;
            _getters[i] = () => _values[index];
            _setters[i] = v => _values[index] = v;
        }
        CreateAndRunOut();
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark(OperationsPerInvoke = TweensPerOperation)]
    public int CreateAndRunOut()
    {
        for (int i = 0; i < TweensPerOperation; i++)
        {
            Tween.To(_getters[i], _setters[i], 1f, Frame).SetEase(Ease.OutBack).OnComplete(_completed);
        }
        _run.Step(Frame);
        _run.Step(Frame);
        return _completions;
    }
}
