/*
 * Subscribes to the health's change callback while enabled and copies each reported value into the
 * image's fill.
 */
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Health;

/// <summary>Shows a health as the fill of a screen image.</summary>
public class ZoHealthBar : Component
{
    public ZoHealth? health;

    public ScreenImage? filler;

    /// <summary>
    /// ZoHealth passes its HealthFraction here, not raw points: 25 health of a maximum of 100
    /// arrives as 0.25.
    /// </summary>
    public void OnHealthChange(float currentHealth)
    {
        if (filler is not null)
        {
            filler.FillAmount = currentHealth;
        }
    }

    protected override void OnEnable() => health?.AddOnHealthChange(OnHealthChange);

    protected override void OnDisable() => health?.RemoveOnHealthChange(OnHealthChange);
}
