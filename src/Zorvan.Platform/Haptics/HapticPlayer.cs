using Zorvan.Engine.Logging;
using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Haptics;

/// <summary>
/// Stand-in for a phone's vibration motor: a played preset is written to the log, and the impact presets are
/// announced through <see cref="Impact"/> with a strength from 0 to 1, which a host can turn into a felt effect
/// of its own (the desktop shakes the camera briefly).
/// </summary>
public static class HapticPlayer
{
    static HapticPlayer() => StaticState.Register(static () =>
    {
        IsInitialized = false;
        Impact = null;
    });

    public static bool IsInitialized { get; private set; }

    /// <summary>An impact preset was played; the argument is its strength, 0 to 1.</summary>
    public static event Action<float>? Impact;

    public static void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        Log.Info("Haptics ready.");
    }

    /// <summary>Plays <paramref name="preset"/>; <see cref="HapticPreset.None"/> plays nothing.</summary>
    public static void Play(HapticPreset preset)
    {
        if (preset == HapticPreset.None)
        {
            return;
        }
        if (!IsInitialized)
        {
            Log.Warning($"Haptic preset {preset} played before the haptics were initialised.");
            return;
        }
        Log.Info($"Haptic preset {preset}.");
        float strength = ImpactStrength(preset);
        if (strength > 0f)
        {
            Impact?.Invoke(strength);
        }
    }

    /// <summary>How strongly an impact preset is felt; 0 for the presets that are not impacts.</summary>
    public static float ImpactStrength(HapticPreset preset) => preset switch
    {
        HapticPreset.SoftImpact => 0.25f,
        HapticPreset.LightImpact => 0.35f,
        HapticPreset.MediumImpact => 0.6f,
        HapticPreset.RigidImpact => 0.8f,
        HapticPreset.HeavyImpact => 1f,
        _ => 0f,
    };
}
