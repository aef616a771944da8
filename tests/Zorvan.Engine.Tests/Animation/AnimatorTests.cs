/*
 * Checks the parameters and clocks of Animator on a harness whose frames last 0.1 seconds, so that
 * expected times are step counts divided by ten. Parameter ids are looked up once and shared by
 * the tests, while the harness and the animator are made anew for each test.
 */
using Zorvan.Engine.Animation;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private static readonly int _animationId = Animator.ParameterId("AnimationId");
    private static readonly int _speed = Animator.ParameterId("Speed");
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);
    private readonly Animator _animator = new SceneObject("Player").AddComponent<Animator>();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Parameter_ids_are_fixed_per_name_and_differ_between_names()
    {
        Assert.Equal(_animationId, Animator.ParameterId("AnimationId"));
        Assert.NotEqual(_animationId, _speed);
        // Names are case-sensitive.
        Assert.NotEqual(_animationId, Animator.ParameterId("animationId"));
    }

    [Fact]
    public void Parameters_written_by_id_read_back_by_name_and_start_at_zero()
    {
        Assert.Equal(0, _animator.GetInteger(_animationId));
        Assert.Equal(0f, _animator.GetFloat(_speed));

        _animator.SetInteger(_animationId, 7);
        _animator.SetFloat("Speed", 3.25f);

        Assert.Equal(7, _animator.GetInteger("AnimationId"));
        Assert.Equal(3.25f, _animator.GetFloat(_speed));
        // The float 3.25 was stored under this same id, yet the integer reads zero: the two kinds
        // are kept apart.
        Assert.Equal(0, _animator.GetInteger(_speed));
    }

    [Fact]
    public void The_state_clock_restarts_only_when_an_integer_changes_value()
    {
        _animator.SetInteger(_animationId, 1);
        _harness.Step(5);
        // Writing the same integer again, or any float, must not restart the clock, so the two
        // runs of five steps add up to 1 second.
        _animator.SetInteger(_animationId, 1);
        _animator.SetFloat(_speed, 2f);
        _harness.Step(5);
        Assert.Equal(1f, _animator.StateTime, 4);

        _animator.SetInteger(_animationId, 2);
        _harness.Step(2);
        Assert.Equal(0.2f, _animator.StateTime, 4);
    }

    [Fact]
    public void A_disabled_animator_keeps_its_parameters_and_its_clocks_stand_still()
    {
        _harness.Step(3);
        _animator.Enabled = false;
        _animator.SetInteger(_animationId, 5);
        // These ten steps would bring Time to 1.3 if the disabled animator still counted; it stays
        // at the 0.3 from the first three.
        _harness.Step(10);

        Assert.Equal(0.3f, _animator.Time, 4);
        Assert.Equal(5, _animator.GetInteger(_animationId));
    }
}
