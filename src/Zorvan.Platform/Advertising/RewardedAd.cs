namespace Zorvan.Platform.Advertising;

/// <summary>A full-screen ad that grants a reward when watched to the end of its countdown.</summary>
public sealed class RewardedAd : FullScreenAd
{
    private RewardedAd(string unitId, AdResponse response)
        : base(AdFormat.Rewarded, unitId, response)
    {
    }

    public static void Load(string unitId, AdRequest request, Action<RewardedAd?, AdFailure?> onComplete) =>
        Runtime.LoadFullScreen(AdFormat.Rewarded, unitId, request, static (u, r) => new RewardedAd(u, r), onComplete);

    /// <summary>Shows the ad; <paramref name="onUserEarnedReward"/> runs when the countdown finishes, never when closed earlier.</summary>
    public void Show(Action<AdReward> onUserEarnedReward)
    {
        ArgumentNullException.ThrowIfNull(onUserEarnedReward);
        Present(onUserEarnedReward);
    }
}
