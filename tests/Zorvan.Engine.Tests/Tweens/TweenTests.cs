using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Engine.Tweens;

namespace Zorvan.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);
    private readonly SceneObject _box = new("Box");

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_half_second_tween_reaches_its_end_on_time_and_completes_once()
    {
        var completions = 0;
        _box.Transform.TweenMove(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

        _harness.Step(4);
        Assert.Equal(8f, _box.Transform.Position.X, 3);
        Assert.Equal(0, completions);

        _harness.Step();
        Assert.Equal(new Vector3(10, 0, 0), _box.Transform.Position);
        Assert.Equal(1, completions);

        _harness.Step(5);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutSine)]
    public void A_finished_tween_lands_exactly_on_its_end_value(Ease ease)
    {
        // A lifted model lowered back to its saved height: 0.9 + (0.2 − 0.9) × 1 is not 0.2 in single precision.
        _box.Transform.LocalPosition = new Vector3(0.3f, 0.9f, -1.7f);
        float alpha = 1f;
        _box.Transform.TweenLocalMove(new Vector3(1.1f, 0.2f, 0.7f), 0.35f).SetEase(ease);
        Tween.To(() => alpha, value => alpha = value, 0.3f, 0.35f).SetEase(ease);

        _harness.Step(5);

        Assert.Equal(new Vector3(1.1f, 0.2f, 0.7f), _box.Transform.LocalPosition);
        Assert.Equal(0.3f, alpha);
    }

    [Fact]
    public void A_tween_made_during_an_update_counts_its_time_from_that_frame()
    {
        Starter starter = _box.AddComponent<Starter>();
        _harness.Step();
        Assert.True(starter.Tween.IsActive);

        _harness.Step(4);
        Assert.True(starter.Tween.IsActive);
        _harness.Step();
        Assert.False(starter.Tween.IsActive);
        Assert.Equal(1, starter.Completions);
    }

    [Fact]
    public void The_default_easing_is_out_quad()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f);

        _harness.Step(5);

        Assert.Equal(0.75f, value, 3);
    }

    [Fact]
    public void A_delay_waits_and_takes_the_start_value_when_it_is_over()
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        _harness.Step(3);
        Assert.Equal(0f, value);
        value = 4f;
        _harness.Step(7);

        Assert.Equal(7f, value, 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_unscaled_ones(bool unscaled, float expected)
    {
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaled(unscaled);
        GameTime.TimeScale = 0f;

        _harness.Step(5);

        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly_without_touching_it()
    {
        var completions = 0;
        Tween tween = _box.Transform.TweenMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completions++);
        _harness.Step(2);

        SceneObject.Destroy(_box);
        _harness.Step();
        Vector3 whereItDied = _box.Transform.Position;
        _harness.Step(20);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(whereItDied, _box.Transform.Position);
        Assert.Equal(0, _harness.Run.System<TweenSystem>().RunningCount);
    }

    [Fact]
    public void A_value_tween_tied_to_a_destroyed_object_ends_quietly()
    {
        var completions = 0;
        float value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(_box).OnComplete(() => completions++);
        _harness.Step(2);

        SceneObject.Destroy(_box);
        _harness.Step();
        float whenItDied = value;
        _harness.Step(20);

        Assert.Equal(whenItDied, value);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Destroying_the_target_in_the_completion_callback_calls_it_once()
    {
        var completions = 0;
        _box.Transform.TweenScale(2f, 0.3f).OnComplete(() =>
        {
            completions++;
            SceneObject.Destroy(_box);
        });

        _harness.Step(10);

        Assert.Equal(1, completions);
        Assert.False(_box.IsAlive);
    }

    [Fact]
    public void A_running_tween_whose_target_an_earlier_tween_destroys_in_the_same_frame_leaves_it_alone()
    {
        // Both have run for a while, so the later one is in its steady stride when the earlier one ends.
        var other = new SceneObject("Other");
        _box.Transform.TweenScale(2f, 0.3f).OnComplete(() => SceneObject.DestroyImmediate(other));
        Tween later = other.Transform.TweenMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        Vector3 before;
        var frames = 0;
        do
        {
            before = other.Transform.Position;
            _harness.Step();
            frames++;
        }
        while (other.IsAlive && frames < 10);

        Assert.InRange(frames, 3, 5);
        Assert.False(later.IsActive);
        Assert.Equal(before, other.Transform.Position);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_completion_jumps_to_the_end()
    {
        float stopped = 0f;
        float completed = 0f;
        var completions = 0;
        Tween a = Tween.To(() => stopped, v => stopped = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Tween b = Tween.To(() => completed, v => completed = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        _harness.Step(3);

        a.Kill();
        b.Kill(complete: true);
        _harness.Step(10);

        Assert.Equal(0.3f, stopped, 3);
        Assert.Equal(1f, completed);
        Assert.Equal(1, completions);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_tween_that_reuses_its_slot()
    {
        float first = 0f;
        float second = 0f;
        Tween old = Tween.To(() => first, v => first = v, 1f, 0.1f);
        _harness.Step(2);
        Assert.False(old.IsActive);

        Tween fresh = Tween.To(() => second, v => second = v, 1f, 1f).SetEase(Ease.Linear);
        old.Kill();
        old.SetEase(Ease.InBack).ChangeEndValue(50f);
        _harness.Step(5);

        Assert.True(fresh.IsActive);
        Assert.Equal(0.5f, second, 3);
    }

    [Fact]
    public void Changing_the_end_value_keeps_the_start_and_the_time_run()
    {
        Tween tween = _box.Transform.TweenLocalMove(new Vector3(0, 1, 0), 1f).SetEase(Ease.Linear);
        _harness.Step(5);

        tween.ChangeEndValue(new Vector3(0, 3, 0));
        _harness.Step();
        Assert.Equal(1.8f, _box.Transform.LocalPosition.Y, 3);
        _harness.Step(4);

        Assert.Equal(3f, _box.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_later_drives_it()
    {
        _box.Transform.TweenScale(5f, 1f).SetEase(Ease.Linear);
        _harness.Step(2);
        _box.Transform.TweenScale(0f, 0.5f).SetEase(Ease.Linear);

        _harness.Step(5);

        Assert.Equal(Vector3.Zero, _box.Transform.LocalScale);
    }

    [Fact]
    public void A_colour_tween_and_an_alpha_tween_reach_their_ends()
    {
        Color tint = new(1f, 0f, 0f, 1f);
        Color faded = new(0.2f, 0.4f, 0.6f, 1f);
        Tween.To(() => tint, c => tint = c, new Color(0f, 0f, 1f, 0.5f), 0.5f).SetEase(Ease.Linear);
        Tween.ToAlpha(() => faded, c => faded = c, 0f, 0.5f).SetEase(Ease.Linear);

        _harness.Step(2);
        faded = faded with { R = 0.9f };
        _harness.Step(3);

        Assert.Equal(new Color(0f, 0f, 1f, 0.5f), tint);
        Assert.Equal(new Color(0.9f, 0.4f, 0.6f, 0f), faded);
    }

    private sealed class Starter : Component
    {
        public Tween Tween { get; private set; }

        public int Completions { get; private set; }

        protected override void OnFirstFrame()
        {
            float value = 0f;
            Tween = Tween.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => Completions++);
        }
    }
}
