using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Tweens;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One engine frame that steps 10,000 running float tweens, against hand-written loops that ease the same number
/// of values held in a struct array: one hands each value to the same per-value setter the tweens use (the
/// like-for-like baseline), one stores straight into the value array. The tweens are long enough that every
/// measured frame is steady state.
/// </summary>
[MemoryDiagnoser]
public class TweenUpdateBenchmark
{
    private const int TweenCount = 10_000;
    private const float Frame = 1f / 60f;
    private readonly float[] _values = new float[TweenCount];
    private readonly EasedValue[] _eased = new EasedValue[TweenCount];
    private readonly Action<float>[] _setters = new Action<float>[TweenCount];
    private EngineRun _run = null!;

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        for (int i = 0; i < TweenCount; i++)
        {
            int index = i;
            _setters[i] = v => _values[index] = v;
            Tween.To(() => _values[index], _setters[i], 1f, 1_000_000f);
            _eased[i] = new EasedValue { To = 1f, Duration = 1_000_000f, Ease = Tween.DefaultEase };
        }
        _run.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void TweenFrame() => _run.Step(Frame);

    [Benchmark(Baseline = true)]
    public void HandWrittenEasingLoopThroughSetters()
    {
        for (int i = 0; i < _eased.Length; i++)
        {
            ref EasedValue e = ref _eased[i];
            e.Elapsed += Frame;
            _setters[i](e.From + (e.To - e.From) * Easing.Evaluate(e.Ease, e.Elapsed / e.Duration));
        }
    }

    [Benchmark]
    public void HandWrittenEasingLoopIntoArray()
    {
        for (int i = 0; i < _eased.Length; i++)
        {
            ref EasedValue e = ref _eased[i];
            e.Elapsed += Frame;
            _values[i] = e.From + (e.To - e.From) * Easing.Evaluate(e.Ease, e.Elapsed / e.Duration);
        }
    }

    private struct EasedValue
    {
        public float From;
        public float To;
        public float Duration;
        public float Elapsed;
        public Ease Ease;
    }
}
