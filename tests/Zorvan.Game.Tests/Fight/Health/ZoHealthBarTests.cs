using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Tests.Fight.Health;

public sealed class ZoHealthBarTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private (ZoHealth Health, ZoHealthBar Bar, ScreenImage Fill) Fighter()
    {
        var fighter = new SceneObject("Fighter");
        ZoHealth health = fighter.AddComponent<ZoHealth>();
        health.initialHealth = 200f;
        health.maxHealth = 200f;
        var barObject = new SceneObject("Bar");
        ScreenImage fill = barObject.AddComponent<ScreenImage>();
        barObject.SetActive(false);
        ZoHealthBar bar = barObject.AddComponent<ZoHealthBar>();
        bar.health = health;
        bar.filler = fill;
        barObject.SetActive(true);
        _harness.Step();
        return (health, bar, fill);
    }

    [Fact]
    public void The_fill_shows_the_health_as_a_fraction_of_the_maximum()
    {
        (ZoHealth health, _, ScreenImage fill) = Fighter();

        health.RemoveHealth(150f);

        Assert.Equal(0.25f, fill.FillAmount);
    }

    [Fact]
    public void A_disabled_bar_stops_following_the_health()
    {
        (ZoHealth health, ZoHealthBar bar, ScreenImage fill) = Fighter();
        health.SetHealth(100f);

        bar.Enabled = false;
        health.SetHealth(20f);

        Assert.Equal(0.5f, fill.FillAmount);
    }
}
