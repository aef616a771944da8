using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Timing;

public sealed class PauseTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void OnFixedStep() => Steps++;
    }

    [Fact]
    public void While_paused_no_scaled_time_or_fixed_step_passes_and_the_time_scale_is_kept()
    {
        StepCounter counter = new SceneObject("Counter").AddComponent<StepCounter>();
        GameTime.TimeScale = 2f;
        _harness.Step(5);
        int steps = counter.Steps;
        float time = GameTime.Time;
        float unscaled = GameTime.UnscaledTime;

        GameTime.Paused = true;
        _harness.Step(50);

        Assert.Equal(steps, counter.Steps);
        Assert.Equal(time, GameTime.Time);
        Assert.Equal(0f, GameTime.DeltaTime);
        Assert.Equal(unscaled + 1f, GameTime.UnscaledTime, 3);
        Assert.Equal(2f, GameTime.TimeScale);

        GameTime.Paused = false;
        _harness.Step(5);
        Assert.Equal(steps + 10, counter.Steps);
    }
}
