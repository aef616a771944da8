using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Services.Ads;

public enum ZoGoogleAdsEvents
{
    HideBanner = 0,
    UnHideBanner = 1,
    ChangeBannerPosition = 2,
    ShowInterstitial = 3,
    ShowRewarded = 4,
    RemoveAds = 5,
}

/// <summary>A request to the component that talks to the ad network.</summary>
public struct ZoGoogleAdsEvent
{
    private static ZoGoogleAdsEvent _e;

    static ZoGoogleAdsEvent() => StaticState.Register(static () => _e = default);

    public ZoGoogleAdsEvents ADEventType;

    public Action? OnSuccess;

    public Action? OnFail;

    public BannerProperties BannerProperties;

    public static void HideBanner() => Send(ZoGoogleAdsEvents.HideBanner);

    public static void UnHideBanner() => Send(ZoGoogleAdsEvents.UnHideBanner);

    public static void ChangeBannerPosition(BannerAdPos bannerPosition)
    {
        _e.BannerProperties.BannerPosition = bannerPosition;
        Send(ZoGoogleAdsEvents.ChangeBannerPosition);
    }

    public static void ShowInterstitialAd() => Send(ZoGoogleAdsEvents.ShowInterstitial);

    public static void ShowRewardedAd(Action? onSuccess, Action? onFail)
    {
        _e.OnSuccess = onSuccess;
        _e.OnFail = onFail;
        Send(ZoGoogleAdsEvents.ShowRewarded);
    }

    public static void RemoveAds() => Send(ZoGoogleAdsEvents.RemoveAds);

    private static void Send(ZoGoogleAdsEvents kind)
    {
        _e.ADEventType = kind;
        ZoEventManager.TriggerEvent(_e);
    }
}
