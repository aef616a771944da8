/*
 * Checks how a NavigationAgent moves its object over simulated time. The constructor starts a
 * harness and puts one agent on a runner at the origin, half a unit up; tests then set a
 * destination and advance frames of 0.02 seconds. Movement happens only while frames run, so
 * results are read after RunFor, RunUntil or Step. Speed, braking, turning, stopping and detaching
 * from the transform are each covered.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Navigation;

public sealed class NavigationAgentTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so a run already exists when the
    /// runner is created.
    /// </summary>
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);
    private readonly NavigationAgent _agent;

    public NavigationAgentTests()
    {
        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(0, 0.5f, 0);
        _agent = runner.AddComponent<NavigationAgent>();
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_runs_at_its_speed_and_comes_to_rest_within_its_stopping_distance(float stoppingDistance)
    {
        _agent.StoppingDistance = stoppingDistance;
        // The destination is at height 3 but the agent stays at 0.5, so the distance below is
        // measured at the agent's own height.
        _agent.SetDestination(new Vector3(10, 3, 0));

        // After 1.5 seconds the agent must have reached full speed and not yet begun to brake for
        // a target 10 units away.
        _harness.RunFor(1.5f);
        Assert.Equal(_agent.Speed, _agent.Velocity.Length(), 2);
        Assert.True(_harness.RunUntil(() => _agent.Velocity == Vector3.Zero, 10f));

        float distance = Vector3.Distance(new Vector3(10, 0.5f, 0), _agent.Transform.Position);
        // Braking is stepped per frame, so the agent may end a few centimetres inside its stopping distance.
        Assert.InRange(distance, stoppingDistance - 0.1f, stoppingDistance + 0.02f);
        Assert.Equal(0.5f, _agent.Transform.Position.Y);
    }

    [Fact]
    public void An_agent_speeds_up_with_its_acceleration()
    {
        _agent.Acceleration = 2f;
        _agent.SetDestination(new Vector3(0, 0, 50));

        _harness.RunFor(1f);

        // 2 units per second squared for one second gives a speed of 2, and a target 50 units away
        // keeps braking out of the result.
        Assert.Equal(2f, _agent.Velocity.Length(), 2);
    }

    [Fact]
    public void A_stopped_agent_holds_still_keeps_its_path_and_runs_on_when_released()
    {
        _agent.SetDestination(new Vector3(0, 0, 20));
        _harness.RunFor(1f);

        _agent.IsStopped = true;
        _harness.Step();
        // The position is taken one frame after the stop is requested, so the comparison starts
        // once the stop has taken effect.
        Vector3 held = _agent.Transform.Position;
        _harness.RunFor(1f);
        Assert.Equal(held, _agent.Transform.Position);
        Assert.Equal(Vector3.Zero, _agent.Velocity);
        Assert.True(_agent.HasPath);

        _agent.IsStopped = false;
        _harness.RunFor(0.5f);
        Assert.True(_agent.Transform.Position.Z > held.Z);
    }

    [Fact]
    public void A_reset_path_leaves_the_agent_standing_until_it_gets_a_new_destination()
    {
        _agent.SetDestination(new Vector3(0, 0, 20));
        _harness.RunFor(1f);

        _agent.ResetPath();
        // Here no frame is stepped first: clearing the path must hold the agent from this very
        // position. Unlike IsStopped, it also discards the destination, so a new one is needed to
        // move on.
        Vector3 held = _agent.Transform.Position;
        _harness.RunFor(1f);
        Assert.Equal(held, _agent.Transform.Position);
        Assert.False(_agent.HasPath);
        Assert.Equal(0f, _agent.RemainingDistance);

        _agent.SetDestination(new Vector3(0, 0, 20));
        _harness.RunFor(0.5f);
        Assert.True(_agent.Transform.Position.Z > held.Z);
    }

    [Fact]
    public void An_agent_turns_to_face_where_it_runs_at_its_angular_speed()
    {
        _agent.AngularSpeed = 90f;
        _agent.SetDestination(new Vector3(20, 0, 0));

        _harness.RunFor(0.5f);
        // At 90 degrees per second, half a second turns 45 degrees. One frame turns 1.8, so the
        // one-degree margin leaves no room for a whole missing frame.
        Assert.InRange(Rotations.Angle(Quaternion.Identity, _agent.Transform.Rotation), 44f, 46f);
        _harness.RunFor(1f);

        // Another second would allow 135 degrees in total but only 90 are needed, so the turn has
        // to end on the target direction without overshooting.
        Assert.True(Vector3.Distance(Vector3.UnitX, _agent.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void Without_position_and_rotation_updates_the_object_stays_put_while_the_agent_moves_on()
    {
        _agent.UpdatePosition = false;
        _agent.UpdateRotation = false;
        _agent.SetDestination(new Vector3(20, 0, 0));

        _harness.RunFor(1f);

        Assert.Equal(new Vector3(0, 0.5f, 0), _agent.Transform.Position);
        Assert.Equal(Quaternion.Identity, _agent.Transform.Rotation);
        // The agent keeps a simulated position of its own, which code that moves the object itself
        // can read from NextPosition.
        Assert.True(_agent.NextPosition.X > 1f);
        Assert.True(_agent.Velocity.Length() > 1f);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("time stopped")]
    public void A_disabled_agent_or_stopped_time_moves_nothing(string how)
    {
        // The destination is set before the block, but no frame runs in between, so the agent has
        // not started to move.
        _agent.SetDestination(new Vector3(20, 0, 0));
        if (how == "disabled")
        {
            _agent.Enabled = false;
        }
        else
        {
            GameTime.TimeScale = 0f;
        }

        _harness.RunFor(1f);

        Assert.Equal(new Vector3(0, 0.5f, 0), _agent.Transform.Position);
        Assert.Equal(Vector3.Zero, _agent.Velocity);
    }
}
