using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_ball_dropped_from_two_metres_bounces_lower_each_time_and_comes_to_rest_asleep()
    {
        RigidBody ball = Ball(new Vector3(0, 2, 0));
        ball.Bounciness = 0.6f;
        var peaks = new List<float>();
        float previous = ball.Transform.Position.Y;
        bool rising = false;

        for (int i = 0; i < 400; i++)
        {
            _harness.Step();
            float y = ball.Transform.Position.Y;
            if (rising && y < previous)
            {
                peaks.Add(previous);
            }
            rising = y > previous;
            previous = y;
        }

        Assert.True(peaks.Count >= 2, $"bounces: {string.Join(", ", peaks)}");
        Assert.True(peaks[0] < 2f);
        for (int i = 1; i < peaks.Count; i++)
        {
            Assert.True(peaks[i] < peaks[i - 1], $"bounces: {string.Join(", ", peaks)}");
        }
        Assert.Equal(0.5f, ball.Transform.Position.Y, 2);
        Assert.True(ball.IsSleeping);
        Assert.True(ball.Velocity.Length() < 1e-3f);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void A_box_struck_off_its_centre_turns_and_one_struck_through_it_only_slides(float offset, bool turns)
    {
        RigidBody box = Box(new Vector3(0, 3, 0));
        box.UseGravity = false;

        box.AddForceAtPosition(new Vector3(0, 0, 2), new Vector3(offset, 3, 0), ForceMode.Impulse);
        _harness.Step(20);

        Assert.Equal(2f, box.Velocity.Z, 2);
        float turned = Quaternion.Dot(box.Transform.Rotation, Quaternion.Identity);
        Assert.Equal(turns, MathF.Abs(turned) < 0.99f);
        Assert.Equal(turns, box.AngularVelocity.Length() > 1f);
    }

    [Theory]
    [InlineData(RigidBodyConstraints.FreezeRotation, 0f, 0f)]
    [InlineData(RigidBodyConstraints.FreezeRotationX | RigidBodyConstraints.FreezeRotationZ, 0f, 1f)]
    [InlineData(RigidBodyConstraints.FreezeRotationY, 1f, 0f)]
    public void Frozen_rotation_axes_hold_while_the_others_turn(RigidBodyConstraints frozen, float turnsAboutX, float turnsAboutY)
    {
        RigidBody box = Box(new Vector3(0, 3, 0));
        box.UseGravity = false;
        box.Constraints = frozen;
        box.AngularDrag = 0f;

        box.AddTorque(new Vector3(3, 3, 0), ForceMode.VelocityChange);
        _harness.Step(10);

        Assert.Equal(turnsAboutX * 3f, box.AngularVelocity.X, 2);
        Assert.Equal(turnsAboutY * 3f, box.AngularVelocity.Y, 2);
        Assert.Equal(0f, box.AngularVelocity.Z, 2);
        Assert.Equal(turnsAboutX == 0f && turnsAboutY == 0f, box.Transform.Rotation == Quaternion.Identity);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.01f)]
    [InlineData(ForceMode.Acceleration, 0.02f)]
    [InlineData(ForceMode.Impulse, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 1f)]
    public void Each_force_mode_changes_the_velocity_of_a_two_kilogram_body_by_its_rule(ForceMode mode, float expected)
    {
        RigidBody box = Box(new Vector3(0, 3, 0));
        box.UseGravity = false;
        box.Mass = 2f;
        _harness.Step();

        box.AddForce(new Vector3(1, 0, 0), mode);
        _harness.Step();

        Assert.Equal(expected, box.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_crate_out_of_its_way()
    {
        var pusher = new SceneObject("Pusher");
        pusher.Transform.Position = new Vector3(-2, 1, 0);
        pusher.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        RigidBody pusherBody = pusher.AddComponent<RigidBody>();
        pusherBody.IsKinematic = true;
        RigidBody crate = Box(new Vector3(0, 0.5f, 0));
        _harness.Step(60);
        Assert.True(crate.IsSleeping);

        for (int i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.04f, 0, 0);
            _harness.Step();
        }

        Assert.Equal(0.4f, pusher.Transform.Position.X, 3);
        Assert.True(crate.Transform.Position.X > 1.3f, $"crate at {crate.Transform.Position}");
        Assert.Equal(2f, pusherBody.Velocity.X, 2);
    }

    [Fact]
    public void Code_that_places_a_dynamic_body_moves_it_there_and_wakes_it()
    {
        RigidBody ball = Ball(new Vector3(0, 0.5f, 0));
        _harness.Step(150);
        Assert.True(ball.IsSleeping);

        ball.Transform.Position = new Vector3(3, 4, 0);
        _harness.Step();

        Assert.False(ball.IsSleeping);
        Assert.Equal(3f, ball.Transform.Position.X, 3);
        Assert.InRange(ball.Transform.Position.Y, 3.9f, 4f);
    }

    [Fact]
    public void A_collider_added_to_a_child_joins_the_body_s_shape_and_leaves_it_when_disabled()
    {
        RigidBody ball = Ball(new Vector3(0, 3, 0));
        ball.Constraints = RigidBodyConstraints.FreezeRotation;
        ball.Bounciness = 0f;
        _harness.Step();
        var foot = new SceneObject("Foot", ball.Transform);
        foot.Transform.LocalPosition = new Vector3(0, -1, 0);
        BoxCollider footBox = foot.AddComponent<BoxCollider>();

        _harness.Step(150);
        Assert.Equal(1.5f, ball.Transform.Position.Y, 1);

        footBox.Enabled = false;
        _harness.Step(100);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void Slow_motion_with_a_finer_step_follows_the_path_of_normal_speed()
    {
        RigidBody normal = Thrown();
        List<Vector3> normalPath = Sample(normal, timeScale: 1f, fixedStep: 0.02f);
        SceneObject.DestroyImmediate(normal.SceneObject);
        RigidBody slow = Thrown();

        List<Vector3> slowPath = Sample(slow, timeScale: 0.05f, fixedStep: 0.001f);

        for (int i = 0; i < normalPath.Count; i++)
        {
            // The coarser step drifts a little from the finer one, most of all around the bounce.
            Assert.True(Vector3.Distance(normalPath[i], slowPath[i]) < 0.2f, $"at {(i + 1) * 0.2f} s: {normalPath[i]} against {slowPath[i]}");
        }
        Assert.True(normalPath[^1].X > 4f);
    }

    private RigidBody Thrown()
    {
        RigidBody ball = Ball(new Vector3(0, 3, 0));
        ball.Velocity = new Vector3(3, 4, 0);
        return ball;
    }

    // Positions every fifth of a second of game time over two seconds, through a bounce.
    private List<Vector3> Sample(RigidBody ball, float timeScale, float fixedStep)
    {
        GameTime.TimeScale = timeScale;
        GameTime.FixedDeltaTime = fixedStep;
        int framesPerSample = (int)MathF.Round(0.2f / (_harness.FrameTime * timeScale));
        var path = new List<Vector3>();
        for (int sample = 0; sample < 10; sample++)
        {
            _harness.Step(framesPerSample);
            path.Add(ball.Transform.Position);
        }
        return path;
    }

    private static RigidBody Ball(Vector3 position)
    {
        var obj = new SceneObject("Ball");
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.5f;
        return obj.AddComponent<RigidBody>();
    }

    private static RigidBody Box(Vector3 position)
    {
        var obj = new SceneObject("Box");
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        return obj.AddComponent<RigidBody>();
    }
}
