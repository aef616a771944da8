using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;

namespace Zorvan.Engine.Tests.Tweens;

public sealed class TransformTweenTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.05f);
    private readonly SceneObject _box = new("Box");

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_jump_rises_above_the_straight_path_and_lands_on_the_end()
    {
        _box.Transform.TweenJump(new Vector3(4, 0, 0), 2f, 1, 1f).SetEase(Ease.Linear);

        _harness.Step(10);
        Assert.Equal(2f, _box.Transform.Position.Y, 3);
        Assert.Equal(2f, _box.Transform.Position.X, 3);
        _harness.Step(10);

        Assert.Equal(new Vector3(4, 0, 0), _box.Transform.Position);
    }

    [Fact]
    public void A_local_jump_with_several_hops_touches_down_between_them()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(0, 10, 0);
        _box.Transform.SetParent(parent.Transform, false);
        _box.Transform.TweenLocalJump(new Vector3(0, 0, 4), 1f, 4, 1f).SetEase(Ease.Linear);

        _harness.Step(5);
        Assert.Equal(0f, _box.Transform.LocalPosition.Y, 3);
        _harness.Step(15);

        Assert.Equal(new Vector3(0, 0, 4), _box.Transform.LocalPosition);
        Assert.Equal(10f, _box.Transform.Position.Y);
    }

    [Fact]
    public void A_punch_swings_the_scale_and_returns_it_exactly()
    {
        _box.Transform.LocalScale = new Vector3(2, 2, 2);
        float largest = 0f;
        _box.Transform.TweenPunchScale(new Vector3(0.4f, 0.4f, 0.4f), 0.5f, vibrato: 5, elasticity: 1f);

        for (int i = 0; i < 10; i++)
        {
            _harness.Step();
            largest = MathF.Max(largest, _box.Transform.LocalScale.X);
        }

        Assert.True(largest > 2.2f, $"largest scale {largest}");
        Assert.Equal(new Vector3(2, 2, 2), _box.Transform.LocalScale);
    }

    [Fact]
    public void A_local_rotate_by_half_a_turn_about_the_vertical_ends_facing_back()
    {
        _box.Transform.LocalRotation = Rotations.Euler(0, 30, 0);
        _box.Transform.TweenLocalRotate(_box.Transform.LocalEulerAngles + new Vector3(0, 180, 0), 0.25f);

        _harness.Step(5);

        AssertClose(Vector3.Transform(-Vector3.UnitZ, Rotations.Euler(0, 30, 0)), _box.Transform.Forward);
    }

    [Fact]
    public void A_quaternion_rotate_reaches_its_end()
    {
        Quaternion end = Rotations.Euler(0, 90, 45);
        _box.Transform.TweenRotate(end, 0.5f);

        _harness.Step(10);

        Assert.True(Rotations.Angle(end, _box.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void A_look_at_about_the_vertical_only_turns_flat_towards_the_point()
    {
        _box.Transform.Position = new Vector3(0, 0, 0);
        _box.Transform.TweenLookAt(new Vector3(5, 7, 0), 0.5f, AxisConstraint.Y);

        _harness.Step(10);

        AssertClose(Vector3.UnitX, _box.Transform.Forward);
        AssertClose(Vector3.UnitY, _box.Transform.Up);
    }

    [Fact]
    public void A_scale_tween_with_a_delay_on_real_time_ignores_the_time_scale()
    {
        _box.Transform.TweenScale(Vector3.Zero, 0.25f).SetDelay(0.25f).SetUnscaled();
        Zorvan.Engine.Timing.GameTime.TimeScale = 0f;

        _harness.Step(10);

        Assert.Equal(Vector3.Zero, _box.Transform.LocalScale);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
