using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// The game's ad facade. It creates the ad component from its template once, forwards show requests to it,
/// answers availability, announces every newly loaded rewarded ad on the bus and republishes the shown
/// notifications that the quest trackers count.
/// </summary>
public class ZoAds : ZoPersistentSingleton<ZoAds>, IZoEventListener<ZoAdsEvent>
{
    /// <summary>Builds the ad component with its ad-unit identifiers and format settings.</summary>
    public Template? googleAdsTemplate;

    private bool _initialized;

    static ZoAds() => StaticState.Register(static () =>
    {
        OnAdShown = null;
        OnInterstitialAdShown = null;
        OnRewardedAdShown = null;
    });

    /// <summary>An interstitial or a rewarded ad was shown.</summary>
    public static event Action? OnAdShown;

    public static event Action? OnInterstitialAdShown;

    public static event Action? OnRewardedAdShown;

    public void ShowInterstitial()
    {
        Init();
        if (ZoGoogleAds.Instance.IsInterstitialAvailable)
        {
            ZoGoogleAdsEvent.ShowInterstitialAd();
        }
    }

    public bool IsInterstitialAvailable()
    {
        Init();
        return ZoGoogleAds.Instance.IsInterstitialAvailable;
    }

    public bool IsRewardedAvailable()
    {
        Init();
        return ZoGoogleAds.Instance.IsRewardedAvailable;
    }

    public void ShowRewarded(Action? onSuccess, Action? onFail)
    {
        Init();
        ZoGoogleAdsEvent.ShowRewardedAd(onSuccess, onFail);
    }

    public virtual void OnZoEvent(ZoAdsEvent eventData)
    {
        switch (eventData.Event)
        {
            case ZoAdEvents.ShowRewarded:
                Init();
                ZoGoogleAdsEvent.ShowRewardedAd(eventData.OnSuccess, eventData.OnFail);
                break;
            case ZoAdEvents.ShowInterstitial:
                ShowInterstitial();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoAdsEvent>();
        ZoGoogleAds.OnRewardedLoad += ZoAdsEvent.RewardedAdAvailable;
        ZoGoogleInterstitial.OnAdShown += InterstitialAdShown;
        ZoGoogleRewarded.OnAdShown += RewardedAdShown;
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoAdsEvent>();
        ZoGoogleAds.OnRewardedLoad -= ZoAdsEvent.RewardedAdAvailable;
        ZoGoogleInterstitial.OnAdShown -= InterstitialAdShown;
        ZoGoogleRewarded.OnAdShown -= RewardedAdShown;
    }

    private static void InterstitialAdShown()
    {
        OnAdShown?.Invoke();
        OnInterstitialAdShown?.Invoke();
    }

    private static void RewardedAdShown()
    {
        OnAdShown?.Invoke();
        OnRewardedAdShown?.Invoke();
    }

    private void Init()
    {
        if (_initialized)
        {
            return;
        }
        // A facade made on demand has no template; the ad component then starts with its default settings.
        if (googleAdsTemplate is null)
        {
            _ = ZoGoogleAds.Instance;
        }
        else
        {
            SceneObject.Instantiate(googleAdsTemplate);
        }
        _initialized = true;
    }
}
