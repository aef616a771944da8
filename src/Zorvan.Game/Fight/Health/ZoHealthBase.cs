using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Health;

/// <summary>
/// Health between 0 and a maximum; starts at <see cref="initialHealth"/>. It is set at creation already, so a
/// fighter whose first physics step reports a contact (which runs before any first-frame hook) has its health, and
/// again on the first frame for a component whose settings were written after it was added, unless a change came
/// first.
/// </summary>
public abstract class ZoHealthBase : Component, IZoHealth
{
    public float initialHealth = 100f;

    public float maxHealth = 100f;

    private float _currentHealth;
    private bool _changed;

    public float CurrentHealth
    {
        get => _currentHealth;
        protected set
        {
            _currentHealth = value;
            _changed = true;
        }
    }

    public abstract void SetHealth(float health);

    public abstract float GetHealth();

    protected override void OnCreate() => _currentHealth = initialHealth;

    protected override void OnFirstFrame()
    {
        if (!_changed)
        {
            _currentHealth = initialHealth;
        }
    }

    public abstract void AddHealth(float healthToAdd);

    public abstract void RemoveHealth(float healthToRemove);
}
