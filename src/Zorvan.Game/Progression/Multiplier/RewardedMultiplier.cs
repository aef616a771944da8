using Zorvan.Engine.Animation;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Services.Ads;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Multiplier;

/// <summary>
/// The level-complete panel's offer to multiply the level reward with a rewarded ad. The multiplier display's
/// animation reports each value it shows; claiming freezes it, plays the ad and on success pays the extra before
/// moving on as if the skip button were pressed. The skip button shows only after a short delay.
/// </summary>
public class RewardedMultiplier : Component, IZoEventListener<ZoUIButtonEvent>
{
    /// <summary>The animation of the multiplier display; disabling it freezes the display on its current value.</summary>
    public Animator? animator;

    /// <summary>The skip button, also pressed on the player's behalf once the ad has given its result.</summary>
    public ZoNextButton? nextButton;

    /// <summary>Seconds of scaled game time before the skip button shows.</summary>
    public float enableNoThanksButtonAfter = 2.5f;

    private int _multiplier = 2;

    /// <summary>The multiplier the display shows now.</summary>
    public int Multiplier => _multiplier;

    /// <summary>Called by the display's animation each time it shows a new value.</summary>
    public void UpdateMultiplier(int multiplier) => _multiplier = multiplier;

    /// <summary>
    /// What the player gets on top of the paid level reward: the reward times the multiplier, rounded half to even
    /// as a float32, less the reward itself; held within the int32 range.
    /// </summary>
    public static int ExtraPoints(int levelReward, int multiplier)
    {
        float multiplied = (long)levelReward * multiplier;
        double rounded = Math.Round((double)multiplied, MidpointRounding.ToEven);
        return (int)Math.Clamp(rounded - levelReward, int.MinValue, int.MaxValue);
    }

    /// <summary>Freezes the display, takes its multiplier and plays the rewarded ad; the player moves on whatever its result.</summary>
    public void Claim()
    {
        if (animator is not null)
        {
            animator.Enabled = false;
        }
        int levelReward = ZoLevelManager.Instance is IZoLevelRewards rewards ? rewards.PointsOnLevelComplete : 0;
        int extra = ExtraPoints(levelReward, _multiplier);
        ZoAdsEvent.ShowRewarded(() =>
        {
            ZoGameManager.AddPoints(extra);
            PressNext();
        }, PressNext);
    }

    public void EnableNoThanksButton() => nextButton?.EnableButton();

    public virtual void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is MultiplierClaimButton)
        {
            Claim();
        }
    }

    protected override void OnEnable()
    {
        nextButton?.DisableButton();
        this.ZoEventStartListening();
        Invoke(nameof(EnableNoThanksButton), EnableNoThanksButton, enableNoThanksButtonAfter);
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening();
        CancelInvoke(nameof(EnableNoThanksButton));
    }

    /// <summary>
    /// An ad result can come after the player already skipped or the scene changed; pressing next then would act on
    /// a panel that is gone and cover the new level, so only a live, shown offer presses it.
    /// </summary>
    private void PressNext()
    {
        if (IsAlive && IsActiveAndEnabled)
        {
            ZoUIButtonEvent.Trigger(nextButton);
        }
    }
}
