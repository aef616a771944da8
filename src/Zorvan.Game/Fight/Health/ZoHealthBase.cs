using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Health;

/// <summary>Health between 0 and a maximum; starts at <see cref="initialHealth"/> on the first frame.</summary>
public abstract class ZoHealthBase : Component, IZoHealth
{
    public float initialHealth = 100f;

    public float maxHealth = 100f;

    public float CurrentHealth { get; protected set; }

    public abstract void SetHealth(float health);

    public abstract float GetHealth();

    protected override void OnFirstFrame() => CurrentHealth = initialHealth;

    public abstract void AddHealth(float healthToAdd);

    public abstract void RemoveHealth(float healthToRemove);
}
