/*
 * Checks that TurnOffGodMode lowers a ZoHealth's maxHealth to limitHealth when G is pressed, and
 * does so a single time. The component is wired to a boss with 100000 health, and the harness
 * supplies the frames and key taps.
 */
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Tests.Fight.Agents;

public sealed class TurnOffGodModeTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Pressing_g_caps_the_maximum_health_once()
    {
        var boss = new SceneObject("Boss");
        ZoHealth health = boss.AddComponent<ZoHealth>();
        health.maxHealth = 100000f;
        TurnOffGodMode debug = boss.AddComponent<TurnOffGodMode>();
        debug.healthComponent = health;
        debug.limitHealth = 100;

        _harness.Step();
        Assert.Equal(100000f, health.maxHealth);

        _harness.TapKey(Key.G);
        Assert.Equal(100f, health.maxHealth);
        Assert.True(debug.hasTriggered);

        // A value above the limit of 100 makes a second capping visible: the next tap must leave
        // 500 alone.
        health.maxHealth = 500f;
        _harness.TapKey(Key.G);
        Assert.Equal(500f, health.maxHealth);
    }
}
