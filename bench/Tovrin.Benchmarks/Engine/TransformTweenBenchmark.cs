using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Tweens;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One engine frame stepping 1,000 or 10,000 local-move tweens, each on its own object (every tween in the game has a
/// target), against the like-for-like hand loop: the same start and end points, elapsed time and easing held per
/// object (the easing read per object, as each tween has its own), eased and written into the same transforms every
/// frame. Both run long enough that every measured frame is steady state.
/// </summary>
[MemoryDiagnoser]
public class TransformTweenBenchmark
{
    private const float Frame = 1f / 60f;
    private const float Duration = 1_000_000f;
    private Transform[] _handTargets = Array.Empty<Transform>();
    private Vector3[] _from = Array.Empty<Vector3>();
    private Vector3[] _to = Array.Empty<Vector3>();
    private float[] _elapsed = Array.Empty<float>();
    private Ease[] _ease = Array.Empty<Ease>();
    private EngineRun _run = null!;

    [Params(1000, 10000)]
    public int TweenCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        _handTargets = new Transform[TweenCount];
        _from = new Vector3[TweenCount];
        _to = new Vector3[TweenCount];
        _elapsed = new float[TweenCount];
        _ease = new Ease[TweenCount];
        Array.Fill(_ease, Tween.DefaultEase);
        for (int i = 0; i < TweenCount; i++)
        {
            var end = new Vector3(i, 1f, -i);
            new SceneObject($"Tweened {i}").Transform.TweenLocalMove(end, Duration);
            _handTargets[i] = new SceneObject($"Hand {i}").Transform;
            _to[i] = end;
        }
        _run.Step(Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void TweenFrame() => _run.Step(Frame);

    [Benchmark(Baseline = true)]
    public void HandWrittenEasingLoop()
    {
        for (int i = 0; i < TweenCount; i++)
        {
            float elapsed = _elapsed[i] += Frame;
            float e = Easing.Evaluate(_ease[i], elapsed / Duration);
            _handTargets[i].LocalPosition = Vector3.Lerp(_from[i], _to[i], e);
        }
    }
}
