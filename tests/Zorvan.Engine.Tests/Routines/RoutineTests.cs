using System.Collections;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private static readonly WaitSeconds _halfSecond = new(0.5f);
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly Host _host;

    public RoutineTests()
    {
        _host = new SceneObject("Host").AddComponent<Host>();
        _harness.Step();
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(1f, 0.45f, false)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(0.5f, 0.9f, false)]
    [InlineData(0.5f, 1.0f, true)]
    [InlineData(2f, 0.25f, true)]
    [InlineData(0f, 5f, false)]
    public void A_scaled_wait_follows_the_time_scale(float timeScale, float realSeconds, bool done)
    {
        GameTime.TimeScale = timeScale;
        var finished = false;
        _host.StartRoutine(Wait(_halfSecond, () => finished = true));

        _harness.RunFor(realSeconds);

        Assert.Equal(done, finished);
    }

    [Fact]
    public void A_real_time_wait_ignores_the_time_scale()
    {
        GameTime.TimeScale = 0f;
        var finished = false;
        _host.StartRoutine(Wait(new WaitRealSeconds(0.5f), () => finished = true));

        _harness.RunFor(0.5f);

        Assert.True(finished);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_nested_routines_are_awaited()
    {
        var steps = new List<string>();
        _host.StartRoutine(Outer(steps));
        Assert.Equal(new[] { "outer.start", "inner.start" }, steps);

        _harness.Step();
        Assert.Equal(new[] { "outer.start", "inner.start", "inner.end", "outer.end" }, steps);
    }

    [Fact]
    public void Wait_until_resumes_on_the_frame_its_condition_holds()
    {
        var open = false;
        var finished = false;
        _host.StartRoutine(Wait(new WaitUntil(() => open), () => finished = true));
        _harness.Step(3);
        Assert.False(finished);

        open = true;
        _harness.Step();
        Assert.True(finished);
    }

    [Fact]
    public void Stopping_or_disabling_ends_routines()
    {
        var count = 0;
        RoutineHandle a = _host.StartRoutine(Count(() => count++));
        _host.StartRoutine(Count(() => count++));
        _harness.Step();
        Assert.Equal(4, count);

        _host.StopRoutine(a);
        _harness.Step();
        Assert.Equal(5, count);

        _host.Enabled = false;
        _harness.Step();
        Assert.Equal(5, count);
        Assert.True(a.IsFinished);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_routine_stopped_by_an_earlier_one_in_the_same_frame_does_not_run_again(int startedMeanwhile)
    {
        // The earlier routine also starts others in the same frame (40 of them grow the runner's store) and goes on
        // waiting frames itself.
        var log = new List<string>();
        RoutineHandle? later = null;
        _host.StartRoutine(StopAfterOne(log, () =>
        {
            for (int i = 0; i < startedMeanwhile; i++)
            {
                _host.StartRoutine(Count(() => { }));
            }
            _host.StopRoutine(later);
        }));
        later = _host.StartRoutine(Count(() => log.Add("later")));
        RoutineHandle? self = null;
        self = _host.StartRoutine(StopSelf(log, () => self!));
        Assert.Equal(new[] { "later", "self" }, log);

        _harness.Step(3);

        Assert.Equal(new[] { "later", "self", "stopper", "self.stopped" }, log);
        Assert.True(later.IsFinished);
        Assert.True(self.IsFinished);
        Assert.Equal(startedMeanwhile, EngineRun.Current.Routines.RunningCount);
    }

    [Fact]
    public void A_delayed_call_runs_once_on_scaled_time_and_can_be_cancelled()
    {
        var calls = 0;
        _host.Invoke("Tick", () => calls++, 1f);
        _host.Invoke("Other", () => calls += 100, 1f);
        _host.CancelInvoke("Other");
        Assert.True(_host.IsInvoking("Tick"));
        Assert.False(_host.IsInvoking("Other"));

        _harness.RunFor(0.9f);
        Assert.Equal(0, calls);
        _harness.RunFor(0.2f);
        Assert.Equal(1, calls);
        _harness.RunFor(2f);
        Assert.Equal(1, calls);
        Assert.False(_host.IsInvoking("Tick"));
    }

    [Fact]
    public void The_fixed_step_follows_scaled_time()
    {
        var fixedHost = new SceneObject("Fixed").AddComponent<FixedCounter>();
        _harness.Step();
        fixedHost.Steps = 0;

        _harness.RunFor(1f);
        Assert.InRange(fixedHost.Steps, 49, 51);

        fixedHost.Steps = 0;
        GameTime.TimeScale = 0f;
        _harness.RunFor(1f);
        Assert.Equal(0, fixedHost.Steps);

        GameTime.TimeScale = 1f;
        GameTime.FixedDeltaTime = 0.001f;
        _harness.RunFor(0.1f);
        // 100 steps of 1 ms, plus what the accumulator held over from the 20 ms steps.
        Assert.InRange(fixedHost.Steps, 100, 121);
    }

    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator StopAfterOne(List<string> log, Action stop)
    {
        yield return null;
        log.Add("stopper");
        stop();
        yield return null;
    }

    private IEnumerator StopSelf(List<string> log, Func<RoutineHandle> self)
    {
        log.Add("self");
        yield return null;
        _host.StopRoutine(self());
        log.Add("self.stopped");
        yield return null;
        log.Add("self.ran after its stop");
    }

    private static IEnumerator Outer(List<string> steps)
    {
        steps.Add("outer.start");
        yield return Inner(steps);
        steps.Add("outer.end");
    }

    private static IEnumerator Inner(List<string> steps)
    {
        steps.Add("inner.start");
        yield return null;
        steps.Add("inner.end");
    }

    private sealed class Host : Component
    {
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; set; }

        protected override void OnFixedStep() => Steps++;
    }
}
