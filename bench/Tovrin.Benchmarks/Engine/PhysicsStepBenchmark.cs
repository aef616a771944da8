using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Storage;

namespace Tovrin.Benchmarks.Engine;

/// <summary>
/// One frame with exactly one fixed physics step over colliders laid out like a match: per 50 of them, 20 balls
/// falling and bouncing, 10 kinematic agents with trigger children walking over the court, and 10 static solid
/// boxes. More colliders lengthen the court, so each one meets as many others as in a match.
/// Every size runs the same frames: an iteration is one walk of the agents there and back (200 frames), so the
/// balls settle and fall asleep at the same pace whatever the size. Left to pick its own count, a small court ran
/// a hundred times more frames than a large one and was timed with most of its balls asleep. So that a small
/// court's few frames are not timed in code still waiting to be optimised, a throwaway court of the same size runs
/// for two seconds first.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(200)]
public class PhysicsStepBenchmark
{
    private const float Step = 0.02f;
    private readonly List<Transform> _agents = new();
    private EngineRun _run = null!;
    private int _frame;

    [Params(50, 200, 1000, 4000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Build();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(2))
        {
            Frame();
        }
        _run.Dispose();
        _agents.Clear();
        _frame = 0;
        Build();
        for (int i = 0; i < 100; i++)
        {
            Frame();
        }
    }

    private void Build()
    {
        _run = EngineRun.Start(new MemoryPreferenceStore());
        int courts = Colliders / 50;
        for (int i = 0; i < 20 * courts; i++)
        {
            var ball = new SceneObject("Ball");
            ball.Transform.Position = new Vector3(i % (5 * courts) * 1.5f, 3f + i / courts * 0.2f, i / (5 * courts) * 1.5f);
            ball.AddComponent<SphereCollider>().Radius = 0.3f;
            ball.AddComponent<RigidBody>().Velocity = new Vector3(0.5f, 0f, 0.3f);
        }
        for (int i = 0; i < 10 * courts; i++)
        {
            var agent = new SceneObject("Agent");
            agent.Transform.Position = new Vector3(i, 0.5f, -3f);
            agent.AddComponent<CapsuleCollider>();
            agent.AddComponent<RigidBody>().IsKinematic = true;
            var trigger = new SceneObject("Trigger", agent.Transform);
            trigger.AddComponent<SphereCollider>().IsTrigger = true;
            _agents.Add(agent.Transform);
        }
        for (int i = 0; i < 10 * courts; i++)
        {
            var box = new SceneObject("Enemy");
            box.Transform.Position = new Vector3(i, 0.5f, 2f);
            box.AddComponent<BoxCollider>();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _run.Dispose();

    [Benchmark]
    public void Frame()
    {
        // The agents walk back and forth through the enemies so contacts keep starting and ending.
        float z = -3f + 6f * MathF.Abs(_frame++ % 200 / 100f - 1f);
        foreach (Transform agent in _agents)
        {
            agent.Position = new Vector3(agent.Position.X, 0.5f, z);
        }
        _run.Step(Step);
    }
}
