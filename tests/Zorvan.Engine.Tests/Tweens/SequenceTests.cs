using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;

namespace Zorvan.Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);
    private readonly float[] _values = new float[4];

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Joined_parts_start_together_and_appended_parts_follow()
    {
        var completions = 0;
        Sequence sequence = Tween.Sequence()
            .Append(Part(0, 1f))
            .Join(Part(1, 1f))
            .Append(Part(2, 1f))
            .Insert(0.5f, Part(3, 0.5f))
            .OnComplete(() => completions++);
        Assert.Equal(2f, sequence.Duration, 4);

        _harness.Step(5);
        Assert.Equal(new[] { 0.5f, 0.5f, 0f, 0f }, Rounded());
        _harness.Step(5);
        Assert.Equal(new[] { 1f, 1f, 0f, 1f }, Rounded());
        Assert.Equal(0, completions);
        _harness.Step(10);

        Assert.Equal(new[] { 1f, 1f, 1f, 1f }, Rounded());
        Assert.Equal(1, completions);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_part_takes_its_start_value_when_it_starts()
    {
        var box = new SceneObject("Box");
        Tween.Sequence()
            .Append(box.Transform.TweenMove(new Vector3(4, 0, 0), 0.5f))
            .Append(box.Transform.TweenMove(new Vector3(4, 0, 4), 0.5f));

        _harness.Step(10);

        Assert.Equal(new Vector3(4, 0, 4), box.Transform.Position);
    }

    [Fact]
    public void An_interval_and_a_part_delay_push_later_parts_back()
    {
        Sequence sequence = Tween.Sequence()
            .AppendInterval(0.5f)
            .Append(Part(0, 0.5f).SetDelay(0.5f));

        Assert.Equal(1.5f, sequence.Duration, 4);
        _harness.Step(9);
        Assert.Equal(0f, _values[0]);
        _harness.Step(6);
        Assert.Equal(1f, _values[0]);
    }

    [Fact]
    public void A_sequence_whose_target_is_destroyed_ends_quietly()
    {
        var text = new SceneObject("Hit text");
        var completions = 0;
        Sequence sequence = Tween.Sequence()
            .Append(text.Transform.TweenLocalJump(new Vector3(0, 80, 0), 20f, 1, 0.5f))
            .Join(text.Transform.TweenScale(1.2f, 0.5f))
            .OnComplete(() => completions++);
        _harness.Step(2);

        SceneObject.Destroy(text);
        _harness.Step(10);

        Assert.False(sequence.IsActive);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Killing_a_sequence_with_completion_finishes_every_part_in_order()
    {
        var order = new List<int>();
        Sequence sequence = Tween.Sequence()
            .Append(Part(0, 1f).OnComplete(() => order.Add(0)))
            .Append(Part(1, 1f).OnComplete(() => order.Add(1)))
            .OnComplete(() => order.Add(9));
        _harness.Step(3);

        sequence.Kill(complete: true);
        _harness.Step(30);

        Assert.Equal(new[] { 0, 1, 9 }, order);
        Assert.Equal(new[] { 1f, 1f, 0f, 0f }, Rounded());
    }

    private Tween Part(int index, float duration) =>
        Tween.To(() => _values[index], v => _values[index] = v, 1f, duration).SetEase(Ease.Linear);

    private float[] Rounded() => _values.Select(v => MathF.Round(v, 3)).ToArray();
}
