using Zorvan.Game.Services.Ads;

namespace Zorvan.Systems.Quest;

/// <summary>Counts rewarded ads shown.</summary>
public class RewardedAdsTracker : ZoObjectiveProgressTracker
{
    public int adsTargetForObjectiveCompletion = 5;

    private int _adsWatched;

    public override void Init() => _adsWatched = RestoredCount(adsTargetForObjectiveCompletion);

    protected override void OnEnable() => ZoAds.OnRewardedAdShown += Count;

    protected override void OnDisable() => ZoAds.OnRewardedAdShown -= Count;

    private void Count() => Step(ref _adsWatched, adsTargetForObjectiveCompletion);
}
