using Zorvan.Engine.Storage;

namespace Zorvan.Game.Flow;

/// <summary>
/// The "Reduce motion" switch of the settings, stored as 0 or 1 like the other switches: while it is on the camera
/// does not shake, pops take a fraction of their time and the merge flash is left out.
/// </summary>
public static class ReduceMotion
{
    public const string Key = "TovrinReduceMotion";

    /// <summary>The share of its usual time a pop takes while motion is reduced.</summary>
    public const float PopShare = 0.35f;

    public static bool Enabled
    {
        get => Preferences.GetInt(Key, 0) == 1;
        set => Preferences.SetInt(Key, value ? 1 : 0);
    }

    /// <summary>How long a pop of <paramref name="seconds"/> takes now.</summary>
    public static float PopTime(float seconds) => Enabled ? seconds * PopShare : seconds;
}
