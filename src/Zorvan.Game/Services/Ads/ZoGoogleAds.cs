using Zorvan.Engine.Logging;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Platform.Advertising;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// The one component that talks to the ad network. On its first frame it starts the network; when initialisation
/// completes it loads the banner, the interstitial, the rewarded ad and (if enabled) the app-open ad. It takes its
/// orders as <see cref="ZoGoogleAdsEvent"/> records; only the registered instance acts on them.
/// </summary>
public class ZoGoogleAds : ZoPersistentSingleton<ZoGoogleAds>, IZoEventListener<ZoGoogleAdsEvent>
{
    public ZoGoogleBannerAd bannerAd = new();

    public ZoGoogleInterstitial interstitialAd = new();

    public ZoGoogleRewarded rewardedAd = new();

    public bool hasApOpenAd;

    public ZoGoogleAppOpenAd appOpenAd = new();

    public bool enableSameAppKey = true;

    private static Action? _onInterstitialLoad;

    static ZoGoogleAds() => StaticState.Register(static () =>
    {
        OnRewardedLoad = null;
        _onInterstitialLoad = null;
    });

    /// <summary>Raised each time the rewarded format has loaded an ad.</summary>
    public static event Action? OnRewardedLoad;

    /// <summary>A list for interstitial loads; the interstitial format announces none, so nothing on it is called.</summary>
    public static event Action? OnInterstitialLoad
    {
        add => _onInterstitialLoad += value;
        remove => _onInterstitialLoad -= value;
    }

    public bool IsInterstitialAvailable => interstitialAd.CanShowAd();

    public bool IsRewardedAvailable => rewardedAd.CanShowAd();

    public static float LastSuccessfulInterstitialAdTime => ZoGoogleInterstitial.LastSuccessfulAdTime;

    private bool IsRegisteredInstance => ReferenceEquals(Instance, this);

    public virtual void OnZoEvent(ZoGoogleAdsEvent eventData)
    {
        if (!IsRegisteredInstance)
        {
            return;
        }
        switch (eventData.ADEventType)
        {
            case ZoGoogleAdsEvents.HideBanner:
                bannerAd.Hide();
                break;
            case ZoGoogleAdsEvents.UnHideBanner:
                bannerAd.UnHide();
                break;
            case ZoGoogleAdsEvents.ChangeBannerPosition:
                // The two position enumerations share their numbering.
                bannerAd.ChangeBannerPosition((BannerAnchor)(int)eventData.BannerProperties.BannerPosition);
                break;
            case ZoGoogleAdsEvents.ShowInterstitial:
                interstitialAd.ShowAd();
                break;
            case ZoGoogleAdsEvents.ShowRewarded:
                rewardedAd.ShowRewardedAd(eventData.OnSuccess, eventData.OnFail);
                break;
            case ZoGoogleAdsEvents.RemoveAds:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.ADEventType, "Unknown ad event kind.");
        }
    }

    public void RewardedAdLoaded() => OnRewardedLoad?.Invoke();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsRegisteredInstance)
        {
            Init();
        }
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoGoogleAdsEvent>();
        rewardedAd.OnAdLoad += RewardedAdLoaded;
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoGoogleAdsEvent>();
        rewardedAd.OnAdLoad -= RewardedAdLoaded;
    }

    private void Init()
    {
        AdNetwork.RaiseAdEventsOnMainThread = true;
        AdNetwork.SetRequestConfiguration(new AdNetworkConfiguration(SameAppKeyEnabled: enableSameAppKey));
        AdNetwork.Initialize(OnInitialized);
    }

    private void OnInitialized(AdNetworkStatus status)
    {
        foreach ((string name, AdapterStatus adapter) in status.AdapterStatusMap)
        {
            Log.Info(adapter.State == AdapterState.Ready
                ? "Adapter: " + name + " is initialized."
                : "Adapter: " + name + " not ready.");
        }
        bannerAd.LoadAd();
        interstitialAd.LoadInterstitialAd();
        rewardedAd.LoadRewardedAd();
        if (hasApOpenAd)
        {
            appOpenAd.LoadAd(true);
        }
    }
}
