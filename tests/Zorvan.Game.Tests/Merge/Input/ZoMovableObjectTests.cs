using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Input;

namespace Zorvan.Game.Tests.Merge.Input;

public sealed class ZoMovableObjectTests
{
    [Theory]
    [InlineData(0.05f, 5f)]
    [InlineData(0.2f, 10f)]
    public void A_smoothing_step_covers_speed_times_frame_time_of_the_way_and_keeps_the_height(float frameTime, float expected)
    {
        using HeadlessHarness harness = HeadlessHarness.Start(frameTime: frameTime);
        var agent = new SceneObject("Agent");
        agent.Transform.Position = new Vector3(0f, 1f, 0f);
        ZoMovableObject mover = agent.AddComponent<ZoMovableObject>();
        harness.Step();

        mover.Move(new Vector3(10f, 7f, -10f));

        Assert.Equal(new Vector3(expected, 1f, -expected), agent.Transform.Position);
    }

    [Fact]
    public void A_glide_steps_every_frame_until_the_next_plain_move()
    {
        using HeadlessHarness harness = HeadlessHarness.Start(frameTime: 0.05f);
        var agent = new SceneObject("Agent");
        ZoMovableObject mover = agent.AddComponent<ZoMovableObject>();
        harness.Step();

        mover.Move(new Vector3(8f, 0f, 0f), true);
        harness.Step();
        Assert.Equal(4f, agent.Transform.Position.X, 3);
        harness.Step();
        Assert.Equal(6f, agent.Transform.Position.X, 3);

        mover.Move(new Vector3(6f, 0f, 0f));
        harness.Step(3);
        Assert.False(mover.targetedMovement);
        Assert.Equal(6f, agent.Transform.Position.X, 3);
    }
}
