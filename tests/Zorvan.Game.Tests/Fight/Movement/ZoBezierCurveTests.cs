using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;

namespace Zorvan.Game.Tests.Fight.Movement;

public sealed class ZoBezierCurveTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _calls = new();

    public void Dispose() => _harness.Dispose();

    private static Transform Point(Vector3 position)
    {
        var obj = new SceneObject("Point");
        obj.Transform.Position = position;
        return obj.Transform;
    }

    private sealed record Flyer(ZoBezierCurve Curve, RigidBody Body, SphereCollider Collider);

    private Flyer Ball(bool usePhysics = true, float duration = 1f)
    {
        var obj = new SceneObject("Ball");
        RigidBody body = obj.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        SphereCollider collider = obj.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Enabled = false;
        obj.AddComponent<ZoColliderHandler>().collider = collider;
        ZoBezierCurve curve = obj.AddComponent<ZoBezierCurve>();
        curve.rigidBody = body;
        curve.usePhysics = usePhysics;
        curve.duration = duration;
        curve.AddOnCurveComplete(() => _calls.Add("complete"));
        curve.AddOnCurveInterrupted(() => _calls.Add("interrupted"));
        return new Flyer(curve, body, collider);
    }

    private static void Launch(ZoBezierCurve curve, Vector3 first, Vector3 second) =>
        BezierCurveEvent.Setup(curve.SceneObject, Point(Vector3.Zero), Point(new Vector3(0, 0, 9)), [Point(first), Point(second)], null);

    [Theory]
    [InlineData(0.0001f, 1, 0f, 0f)]
    [InlineData(0.25f, 2, 2.875f, 3.75f)]
    [InlineData(0.25f, 4, 0f, 9f)]
    [InlineData(0.3f, 4, 0f, 9f)]
    public void Without_physics_the_ball_sits_on_the_curve_point_of_the_flown_time(float frameTime, int frames, float y, float z)
    {
        Flyer ball = Ball(usePhysics: false);
        Launch(ball.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        _harness.FrameTime = frameTime;

        _harness.Step(frames);

        Vector3 at = ball.Curve.Transform.Position;
        Assert.Equal(0f, at.X, 2);
        Assert.Equal(y, at.Y, 2);
        Assert.Equal(z, at.Z, 2);
    }

    [Fact]
    public void The_kick_starts_along_the_first_control_point_and_drag_and_gravity_wear_it_down()
    {
        Flyer ball = Ball();
        Launch(ball.Curve, new Vector3(0, 3, 0), new Vector3(0, 3, 6));
        Assert.Equal(new Vector3(0, 10, 0), ball.Curve.Velocity);

        _harness.FrameTime = 0.1f;
        _harness.Step();

        Assert.Equal(8.92f, ball.Curve.Velocity.Y, 4);
        Assert.Equal(0f, ball.Curve.Velocity.X);
        Assert.Equal(0f, ball.Curve.Velocity.Z);
    }

    [Fact]
    public void A_flight_of_one_second_at_quarter_second_frames_moves_four_times_and_completes_on_the_fifth()
    {
        Flyer ball = Ball();
        Launch(ball.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        _harness.FrameTime = 0.25f;

        for (int frame = 1; frame <= 4; frame++)
        {
            Vector3 before = ball.Curve.Transform.Position;
            _harness.Step();
            Assert.NotEqual(before, ball.Curve.Transform.Position);
            Assert.Empty(_calls);
        }
        Vector3 last = ball.Curve.Transform.Position;
        _harness.Step();

        Assert.Equal(last, ball.Curve.Transform.Position);
        Assert.Equal(["complete"], _calls);
    }

    [Fact]
    public void Completion_hands_the_ball_to_physics_with_the_tracked_velocity_and_makes_it_solid()
    {
        Flyer ball = Ball();
        Launch(ball.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        _harness.FrameTime = 0.25f;
        _harness.Step(4);
        Vector3 tracked = ball.Curve.Velocity;

        _harness.Step();

        Assert.False(ball.Curve.IsFlying);
        Assert.Equal(Vector3.Zero, ball.Curve.Velocity);
        Assert.False(ball.Body.IsKinematic);
        Assert.True(ball.Body.UseGravity);
        Assert.Equal(CollisionDetectionMode.Discrete, ball.Body.CollisionDetection);
        Assert.True(ball.Collider.Enabled);
        Assert.False(ball.Collider.IsTrigger);
        Assert.NotEqual(Vector3.Zero, tracked);
        Assert.Equal(tracked, ball.Body.Velocity);
    }

    [Fact]
    public void Stopping_mid_flight_bounces_the_ball_back_solid_without_completing()
    {
        Flyer ball = Ball();
        ball.Collider.Enabled = true;
        Launch(ball.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        _harness.FrameTime = 0.25f;
        _harness.Step(2);
        Vector3 tracked = ball.Curve.Velocity;

        BezierCurveEvent.Stop(ball.Curve.SceneObject);

        Assert.Equal(["interrupted"], _calls);
        Assert.False(ball.Curve.IsFlying);
        Assert.False(ball.Collider.IsTrigger);
        Assert.False(ball.Body.IsKinematic);
        Assert.Equal(-tracked, ball.Body.Velocity);
    }

    [Fact]
    public void A_completion_callback_sent_with_the_setup_stays_for_later_flights()
    {
        Flyer ball = Ball(duration: 0.5f);
        int heard = 0;
        BezierCurveEvent.Setup(ball.Curve.SceneObject, Point(Vector3.Zero), Point(new Vector3(0, 0, 9)),
            [Point(new Vector3(0, 3, 3)), Point(new Vector3(0, 3, 6))], () => heard++);
        _harness.FrameTime = 0.25f;
        _harness.Step(3);
        Launch(ball.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        _harness.Step(3);

        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_setup_during_a_flight_starts_afresh_from_the_new_points_but_keeps_the_time_already_flown()
    {
        Flyer ball = Ball();
        Launch(ball.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        _harness.FrameTime = 0.25f;
        _harness.Step(2);

        // The new first control point lies straight ahead along z, so the fresh kick is (0, 0, 10).
        BezierCurveEvent.Setup(ball.Curve.SceneObject, Point(Vector3.Zero), Point(new Vector3(0, 0, 9)),
            [Point(new Vector3(0, 0, 3)), Point(new Vector3(0, 0, 6))], null);
        Assert.Equal(new Vector3(0, 0, 10), ball.Curve.Velocity);
        _harness.Step(2);
        Assert.Empty(_calls);

        _harness.Step();

        Assert.Equal(["complete"], _calls);
    }

    [Fact]
    public void With_three_control_points_the_flight_ends_at_the_third_not_at_the_end_point()
    {
        Flyer ball = Ball(usePhysics: false);
        BezierCurveEvent.Setup(ball.Curve.SceneObject, Point(Vector3.Zero), Point(new Vector3(0, 0, 9)),
            [Point(new Vector3(0, 3, 3)), Point(new Vector3(0, 3, 6)), Point(new Vector3(4, 1, 5))], null);
        _harness.FrameTime = 0.25f;

        _harness.Step(4);

        Assert.Equal(new Vector3(4, 1, 5), ball.Curve.Transform.Position);
    }

    [Fact]
    public void Commands_for_another_object_are_ignored_and_a_short_curve_does_not_start()
    {
        Flyer ball = Ball();
        Flyer other = Ball();

        Launch(other.Curve, new Vector3(0, 3, 3), new Vector3(0, 3, 6));
        Assert.False(ball.Curve.IsFlying);

        BezierCurveEvent.Setup(ball.Curve.SceneObject, Point(Vector3.Zero), Point(Vector3.One), [Point(Vector3.UnitY)], null);
        Assert.False(ball.Curve.IsFlying);
        Assert.Contains(_harness.LogLines, l => l.Contains("two control points", StringComparison.Ordinal));
    }
}
