using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow.Time;

namespace Zorvan.Game.Tests.Flow.Time;

public sealed class ZoGlobalTimeManagerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public ZoGlobalTimeManagerTests()
    {
        new SceneObject("Time").AddComponent<ZoGlobalTimeManager>();
        _harness.Step();
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Slow_motion_without_a_return_time_lasts_until_real_time_is_asked_for()
    {
        ZoGlobalTimeManagerEvent.DoSlowMotion(0f);
        Assert.Equal(0.05f, GameTime.TimeScale);
        Assert.Equal(0.001f, GameTime.FixedDeltaTime, 6);

        _harness.RunFor(30f);
        Assert.Equal(0.05f, GameTime.TimeScale);

        ZoGlobalTimeManagerEvent.DoRealTime();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0.02f, GameTime.FixedDeltaTime);
    }

    [Fact]
    public void Fast_motion_returns_to_real_time_after_its_delay_in_scaled_time()
    {
        ZoGlobalTimeManagerEvent.DoFastMotion(3f);
        Assert.Equal(2f, GameTime.TimeScale);
        Assert.Equal(0.02f, GameTime.FixedDeltaTime);

        // 3 s of scaled time at twice the speed is 1.5 s of real time.
        _harness.RunFor(1.4f);
        Assert.Equal(2f, GameTime.TimeScale);
        _harness.RunFor(0.15f);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_scheduled_return_is_not_cancelled_by_a_later_request()
    {
        ZoGlobalTimeManagerEvent.DoSlowMotion(0.1f);
        ZoGlobalTimeManagerEvent.DoFastMotion(0f);

        _harness.RunFor(0.1f);

        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void A_stop_never_reaches_its_scheduled_return_but_real_time_resumes_it()
    {
        ZoGlobalTimeManagerEvent.DoSlowMotion(0.5f);
        ZoGlobalTimeManagerEvent.StopTime();
        _harness.RunFor(5f);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(0.02f, GameTime.FixedDeltaTime);

        ZoGlobalTimeManagerEvent.DoRealTime();
        float before = GameTime.Time;
        _harness.RunFor(1f);

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(GameTime.Time - before > 0.9f);
    }

    [Fact]
    public void A_new_manager_starts_its_scene_at_real_time()
    {
        GameTime.TimeScale = 0.3f;
        GameTime.FixedDeltaTime = 0.006f;

        new SceneObject("Next Scene Time").AddComponent<ZoGlobalTimeManager>();
        _harness.Step();

        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0.02f, GameTime.FixedDeltaTime);
    }

    [Fact]
    public void An_unknown_request_is_refused_and_leaves_the_time_as_it_was()
    {
        ZoGlobalTimeManagerEvent.DoSlowMotion(0f);
        var manager = SceneObject.FindFirst<ZoGlobalTimeManager>()!;

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            manager.OnZoEvent(new ZoGlobalTimeManagerEvent { eventType = (GlobalTimeEvents)9 }));

        Assert.Equal(0.05f, GameTime.TimeScale);
        Assert.Equal(0.001f, GameTime.FixedDeltaTime, 6);
    }
}
