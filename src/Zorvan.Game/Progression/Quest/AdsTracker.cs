using Zorvan.Game.Services.Ads;

namespace Zorvan.Systems.Quest;

/// <summary>Counts interstitial and rewarded ads shown.</summary>
public class AdsTracker : ZoObjectiveProgressTracker
{
    public int adsTargetForObjectiveCompletion = 10;

    private int _adsWatched;

    public override void Init() => _adsWatched = RestoredCount(adsTargetForObjectiveCompletion);

    protected override void OnEnable() => ZoAds.OnAdShown += Count;

    protected override void OnDisable() => ZoAds.OnAdShown -= Count;

    private void Count() => Step(ref _adsWatched, adsTargetForObjectiveCompletion);
}
