/*
 * Checks how rigid bodies move under gravity, bounce, drag, frozen axes and a stopped clock. Each
 * test drops or launches a sphere from the Ball helper and steps the harness at 0.02 seconds a
 * frame, so 50 steps make one second, and then compares position or velocity with a value worked
 * out by hand. No test creates a floor: the ball comes to rest with its centre one radius above
 * height 0, on ground the physics supplies.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Physics;

public sealed class DynamicsTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_falling_ball_lands_on_the_ground_bounces_and_comes_to_rest()
    {
        RigidBody ball = Ball(new Vector3(0, 5, 0));
        float highestAfterFirstLanding = 0f;
        bool landed = false;

        for (int i = 0; i < 250; i++)
        {
            _harness.Step();
            float y = ball.Transform.Position.Y;
            // A resting centre is at 0.5, so below 0.6 means it has reached the ground. The flag
            // stays set, so the peak covers only what follows the first landing.
            landed |= y < 0.6f;
            if (landed)
            {
                highestAfterFirstLanding = MathF.Max(highestAfterFirstLanding, y);
            }
        }

        Assert.True(highestAfterFirstLanding > 0.7f, "the ball should bounce");
        Assert.True(highestAfterFirstLanding < 5f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 2);
        Assert.True(ball.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void Time_scale_zero_freezes_bodies()
    {
        RigidBody ball = Ball(new Vector3(0, 5, 0));
        // In the simulated second this would carry the ball 3 units if time were running.
        ball.Velocity = new Vector3(3, 0, 0);
        GameTime.TimeScale = 0f;

        _harness.Step(50);

        Assert.Equal(new Vector3(0, 5, 0), ball.Transform.Position);
    }

    [Fact]
    public void Kinematic_bodies_and_frozen_axes_are_not_moved_by_physics()
    {
        RigidBody kinematic = Ball(new Vector3(0, 5, 0));
        kinematic.IsKinematic = true;
        RigidBody frozen = Ball(new Vector3(5, 5, 0));
        frozen.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezePositionZ;
        // The Z part must be dropped because that axis is frozen, while X stays free.
        frozen.Velocity = new Vector3(1, 0, 1);

        _harness.Step(50);

        Assert.Equal(new Vector3(0, 5, 0), kinematic.Transform.Position);
        // Frozen axes are compared exactly, since even a tiny drift would mean physics had moved
        // them.
        Assert.Equal(5f, frozen.Transform.Position.Y);
        Assert.Equal(0f, frozen.Transform.Position.Z);
        // One unit per second for one second takes X from 5 to 6.
        Assert.Equal(6f, frozen.Transform.Position.X, 1);
    }

    [Fact]
    public void A_ball_dropped_on_a_static_box_rests_on_it_and_both_hear_the_collision()
    {
        var table = new SceneObject("Table");
        table.Transform.Position = new Vector3(0, 1, 0);
        table.AddComponent<BoxCollider>().Size = new Vector3(4, 2, 4);
        ContactRecorder tableLog = table.AddComponent<ContactRecorder>();
        RigidBody ball = Ball(new Vector3(0.5f, 4, 0));
        // Without bounce the ball keeps touching after it lands, so a single enter is expected on
        // each side.
        ball.Bounciness = 0f;
        ContactRecorder ballLog = ball.SceneObject.AddComponent<ContactRecorder>();

        _harness.Step(150);

        // The table is 2 high and centred at y = 1, so its top is at 2; the radius of 0.5 puts the
        // ball's centre at 2.5.
        Assert.Equal(2.5f, ball.Transform.Position.Y, 1);
        Assert.Equal(1, tableLog.Count("collision-enter Ball"));
        Assert.Equal(1, ballLog.Count("collision-enter Table"));
    }

    [Fact]
    public void Drag_slows_a_body_without_gravity()
    {
        RigidBody ball = Ball(new Vector3(0, 5, 0));
        ball.UseGravity = false;
        ball.Drag = 1f;
        ball.Velocity = new Vector3(10, 0, 0);

        _harness.Step(50);

        // Drag of 1 for one second leaves about 10/e = 3.68; reducing by 2% in each of 50 steps
        // gives 3.64. The range accepts either way of integrating.
        Assert.InRange(ball.Velocity.X, 3.5f, 3.8f);
    }

    private static RigidBody Ball(Vector3 position)
    {
        var obj = new SceneObject("Ball");
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        return obj.AddComponent<RigidBody>();
    }
}
