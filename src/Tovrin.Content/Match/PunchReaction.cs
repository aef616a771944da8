using System.Globalization;
using System.Numerics;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Health;

namespace Tovrin.Content.Match;

/// <summary>
/// Makes every blow a boxer takes read from the match view: its head snaps back, the damage floats up over it and
/// the punch thuds. A blow worn down to nothing shows as blocked; a knocked-out boxer's overhead label and marker go.
/// </summary>
public sealed class PunchReaction : Component
{
    public const string BlockedText = "Block!";

    public ZoHealth? health;

    public PlayerPose? pose;

    public AudioClip? thud;

    /// <summary>What floats over the boxer (its level label, its side marker), hidden once it is down.</summary>
    public SceneObject[] overhead = [];

    /// <summary>Height over the fighter's feet, before its scale, where the damage appears.</summary>
    public float textHeight = 2.1f;

    /// <summary>The text shown for a blow of <paramref name="amount"/>.</summary>
    public static string HitText(float amount) =>
        amount > 0f ? "-" + amount.ToString("0.#", CultureInfo.InvariantCulture) : BlockedText;

    protected override void OnEnable()
    {
        health?.AddOnRemoveHealth(OnHit);
        health?.AddOnZeroHealth(OnKnockedOut);
    }

    protected override void OnDisable()
    {
        health?.RemoveOnRemoveHealth(OnHit);
        health?.RemoveOnZeroHealth(OnKnockedOut);
    }

    private void OnKnockedOut()
    {
        foreach (SceneObject shown in overhead)
        {
            shown.SetActive(false);
        }
    }

    private void OnHit(float amount)
    {
        if (amount > 0f)
        {
            pose?.Flinch();
        }
        Vector3 at = Transform.Position + new Vector3(0f, textHeight * Transform.LossyScale.Y, 0f);
        ZoHitTextEvent.Trigger(HitText(amount), at);
        if (amount > 0f)
        {
            ZoSoundManager.Instance?.PlayFx(thud, at);
        }
    }
}
