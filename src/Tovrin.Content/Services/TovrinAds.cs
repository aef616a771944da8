using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Ads;

namespace Tovrin.Content.Services;

/// <summary>
/// The game's advertising set-up: the ad component's template (ad units and banner placement) and the persistent
/// facade that level scenes place, so the banner is up from the first level.
/// </summary>
public static class TovrinAds
{
    /// <summary>The ad component with the game's ad units; the banner sits at the bottom in the standard size.</summary>
    public static readonly Template GoogleAds = new("Google Ads", () =>
    {
        var obj = new SceneObject("Google Ads");
        ZoGoogleAds ads = obj.AddComponent<ZoGoogleAds>();
        ads.bannerAd.adUnitId = "ca-app-pub-3940256099942544/6300978111";
        ads.interstitialAd.adUnitId = "ca-app-pub-3940256099942544/1033173712";
        ads.rewardedAd.adUnitId = "ca-app-pub-3940256099942544/5224354917";
        ads.appOpenAd.adUnitId = "ca-app-pub-3940256099942544/3419835294";
        // An ad over the splash on every start is more than a desktop player should meet; the format stays available.
        ads.hasApOpenAd = false;
        return obj;
    });

    /// <summary>Places the facade in the scene being built; the first one of the run survives, later copies remove themselves.</summary>
    public static ZoAds AddFacade()
    {
        var obj = new SceneObject("Ads");
        ZoAds facade = obj.AddComponent<ZoAds>();
        facade.googleAdsTemplate = GoogleAds;
        return facade;
    }
}
