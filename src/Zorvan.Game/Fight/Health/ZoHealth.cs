namespace Zorvan.Game.Fight.Health;

/// <summary>
/// Clamped health that reports every change. An add or remove goes through <see cref="SetHealth"/>, so listeners
/// hear the set (and a first health change) before the add or remove itself, then the health change again.
/// </summary>
public class ZoHealth : ZoHealthBase
{
    private Action<float>? _onSetHealth;
    private Action? _onGetHealth;
    private Action? _onZeroHealth;
    private Action<float>? _onAddHealth;
    private Action<float>? _onRemoveHealth;
    private Action<float>? _onHealthChange;

    /// <summary>Health as a fraction of the maximum; 0 when the maximum is not positive, so a bar shows empty rather than garbage.</summary>
    public float HealthFraction => maxHealth > 0f ? CurrentHealth / maxHealth : 0f;

    public void AddOnSetHealth(Action<float> callback) => _onSetHealth += callback;

    public void RemoveOnSetHealth(Action<float> callback) => _onSetHealth -= callback;

    public void AddOnGetHealth(Action callback) => _onGetHealth += callback;

    public void RemoveOnGetHealth(Action callback) => _onGetHealth -= callback;

    public void AddOnZeroHealth(Action callback) => _onZeroHealth += callback;

    public void RemoveOnZeroHealth(Action callback) => _onZeroHealth -= callback;

    public void AddOnAddHealth(Action<float> callback) => _onAddHealth += callback;

    public void RemoveOnAddHealth(Action<float> callback) => _onAddHealth -= callback;

    public void AddOnRemoveHealth(Action<float> callback) => _onRemoveHealth += callback;

    public void RemoveOnRemoveHealth(Action<float> callback) => _onRemoveHealth -= callback;

    public void AddOnHealthChange(Action<float> callback) => _onHealthChange += callback;

    public void RemoveOnHealthChange(Action<float> callback) => _onHealthChange -= callback;

    public override void SetHealth(float health)
    {
        // Clamp to the top first so a negative maximum still leaves the health at 0.
        float clamped = Math.Max(0f, Math.Min(health, maxHealth));
        CurrentHealth = clamped;
        _onSetHealth?.Invoke(clamped);
        _onHealthChange?.Invoke(HealthFraction);
    }

    public override float GetHealth()
    {
        _onGetHealth?.Invoke();
        return CurrentHealth;
    }

    public override void AddHealth(float healthToAdd)
    {
        SetHealth(CurrentHealth + healthToAdd);
        _onAddHealth?.Invoke(healthToAdd);
        _onHealthChange?.Invoke(HealthFraction);
    }

    public override void RemoveHealth(float healthToRemove)
    {
        SetHealth(CurrentHealth - healthToRemove);
        _onRemoveHealth?.Invoke(healthToRemove);
        if (CurrentHealth <= 0f)
        {
            _onZeroHealth?.Invoke();
        }
        _onHealthChange?.Invoke(HealthFraction);
    }
}
