using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;

namespace Zorvan.Game.Services.Ads;

/// <summary>Debug controls for the ads: bind buttons to these operations to raise the ad component's events by hand.</summary>
public class ZoGoogleAdTest : Component
{
    /// <summary>Only on even level scenes, so both cases can be tried.</summary>
    public void ShowInterstitial()
    {
        if (ZoGameManager.CurrentLevel % 2 == 0)
        {
            ZoGoogleAdsEvent.ShowInterstitialAd();
        }
    }

    public void HideBanner() => ZoGoogleAdsEvent.HideBanner();

    public void UnHideBanner() => ZoGoogleAdsEvent.UnHideBanner();

    public void TopBanner() => ZoGoogleAdsEvent.ChangeBannerPosition(BannerAdPos.Top);

    public void BottomBanner() => ZoGoogleAdsEvent.ChangeBannerPosition(BannerAdPos.Bottom);

    public void ShowRewardedAd() => ZoGoogleAdsEvent.ShowRewardedAd(Reward, null);

    public void Reward() => Log.Info("Custom Method Called");

    /// <summary>The ad network has no mediation test suite; kept so debug screens can bind the same control.</summary>
    public void ShowMediationTestSuite()
    {
    }
}
