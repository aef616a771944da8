using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Tests.Fight.Health;

public sealed class ZoHealthTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _calls = new();

    public void Dispose() => _harness.Dispose();

    private ZoHealth Health(float initial, float max = 100f)
    {
        var obj = new SceneObject("Fighter");
        ZoHealth health = obj.AddComponent<ZoHealth>();
        health.initialHealth = initial;
        health.maxHealth = max;
        _harness.Step();
        health.AddOnSetHealth(h => _calls.Add($"set {h}"));
        health.AddOnGetHealth(() => _calls.Add("get"));
        health.AddOnZeroHealth(() => _calls.Add("zero"));
        health.AddOnAddHealth(h => _calls.Add($"add {h}"));
        health.AddOnRemoveHealth(h => _calls.Add($"remove {h}"));
        health.AddOnHealthChange(f => _calls.Add($"change {f}"));
        return health;
    }

    [Fact]
    public void First_frame_starts_at_the_initial_health_without_callbacks_or_clamping()
    {
        ZoHealth health = Health(initial: 150f);

        Assert.Equal(150f, health.CurrentHealth);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Removing_more_than_is_left_reports_set_change_remove_zero_change_in_that_order()
    {
        ZoHealth health = Health(initial: 30f);

        health.RemoveHealth(50f);

        Assert.Equal(0f, health.CurrentHealth);
        Assert.Equal(new[] { "set 0", "change 0", "remove 50", "zero", "change 0" }, _calls);
    }

    [Fact]
    public void Adding_past_the_maximum_clamps_but_reports_the_amount_asked_for()
    {
        ZoHealth health = Health(initial: 90f);

        health.AddHealth(50f);

        Assert.Equal(100f, health.CurrentHealth);
        Assert.Equal(new[] { "set 100", "change 1", "add 50", "change 1" }, _calls);
    }

    [Fact]
    public void Setting_a_negative_health_stores_zero_without_the_zero_health_callback()
    {
        ZoHealth health = Health(initial: 40f);

        health.SetHealth(-5f);

        Assert.Equal(0f, health.CurrentHealth);
        Assert.Equal(new[] { "set 0", "change 0" }, _calls);
    }

    [Fact]
    public void Removing_nothing_at_zero_reports_zero_health_again()
    {
        ZoHealth health = Health(initial: 0f);

        health.RemoveHealth(0f);

        Assert.Contains("zero", _calls);
    }

    [Fact]
    public void Reading_health_through_get_health_notifies_first()
    {
        ZoHealth health = Health(initial: 70f);

        Assert.Equal(70f, health.GetHealth());
        Assert.Equal(new[] { "get" }, _calls);
    }

    [Theory]
    [InlineData(0f, 50f)]
    [InlineData(-10f, 50f)]
    public void A_maximum_that_is_not_positive_reports_a_fraction_of_zero(float max, float set)
    {
        ZoHealth health = Health(initial: 0f, max: max);

        health.SetHealth(set);

        Assert.Equal(0f, health.CurrentHealth);
        Assert.Equal(new[] { "set 0", "change 0" }, _calls);
    }

    [Fact]
    public void A_removed_callback_is_no_longer_invoked()
    {
        ZoHealth health = Health(initial: 50f);
        var heard = new List<float>();
        Action<float> listener = heard.Add;
        health.AddOnRemoveHealth(listener);
        health.RemoveHealth(10f);

        health.RemoveOnRemoveHealth(listener);
        health.RemoveHealth(10f);

        Assert.Equal(new[] { 10f }, heard);
    }

    // A fighter that leaves the match unregisters its listeners; one kept would, say, knock it out a second time.
    [Theory]
    [InlineData("set")]
    [InlineData("get")]
    [InlineData("zero")]
    [InlineData("add")]
    [InlineData("change")]
    public void A_listener_removed_after_one_call_hears_nothing_more(string kind)
    {
        ZoHealth health = Health(initial: 10f);
        int heard = 0;
        Action<float> onValue = _ => heard++;
        Action onCall = () => heard++;
        (Action add, Action remove) = kind switch
        {
            "set" => ((Action)(() => health.AddOnSetHealth(onValue)), (Action)(() => health.RemoveOnSetHealth(onValue))),
            "get" => (() => health.AddOnGetHealth(onCall), () => health.RemoveOnGetHealth(onCall)),
            "zero" => (() => health.AddOnZeroHealth(onCall), () => health.RemoveOnZeroHealth(onCall)),
            "add" => (() => health.AddOnAddHealth(onValue), () => health.RemoveOnAddHealth(onValue)),
            _ => (() => health.AddOnHealthChange(onValue), () => health.RemoveOnHealthChange(onValue)),
        };
        Action touch = kind switch
        {
            "get" => () => health.GetHealth(),
            "zero" => () => health.RemoveHealth(20f),
            "add" => () => health.AddHealth(1f),
            _ => () => health.SetHealth(5f),
        };
        add();
        touch();
        Assert.Equal(1, heard);

        remove();
        touch();

        Assert.Equal(1, heard);
    }
}
