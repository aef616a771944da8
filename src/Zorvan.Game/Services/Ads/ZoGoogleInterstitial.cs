using Zorvan.Engine.Logging;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>The interstitial format: loaded at start-up, reloaded after every close and every failure to show.</summary>
public sealed class ZoGoogleInterstitial
{
    public string adUnitId = "ca-app-pub-3940256099942544/1033173712";

    private static float _lastSuccessfulAdTime;

    private InterstitialAd? _interstitialAd;

    static ZoGoogleInterstitial() => StaticState.Register(static () =>
    {
        _lastSuccessfulAdTime = 0f;
        OnAdShown = null;
    });

    /// <summary>Raised when an interstitial's full-screen content closes.</summary>
    public static event Action? OnAdShown;

    /// <summary>Scaled game time of the last show; 0 until the first.</summary>
    public static float LastSuccessfulAdTime => _lastSuccessfulAdTime;

    public void LoadInterstitialAd()
    {
        if (_interstitialAd is not null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        Log.Info("Loading the interstitial ad.");
        InterstitialAd.Load(adUnitId, ZoAdRequests.WithKeyword(), OnLoaded);
    }

    public bool CanShowAd() => _interstitialAd is not null && _interstitialAd.CanShowAd();

    public void ShowAd()
    {
        if (!CanShowAd())
        {
            LoadInterstitialAd();
            return;
        }
        Log.Info("===> Showing interstitial ad.");
        _interstitialAd!.Show();
        _lastSuccessfulAdTime = GameTime.Time;
    }

    private void OnLoaded(InterstitialAd? ad, AdFailure? error)
    {
        if (ad is null || error is not null)
        {
            return;
        }
        Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        // Two loads in flight can both complete; the older ad is released rather than leaked.
        if (_interstitialAd is not null && !ReferenceEquals(_interstitialAd, ad))
        {
            _interstitialAd.Destroy();
        }
        _interstitialAd = ad;
        AttachHandlers(ad);
    }

    private void AttachHandlers(InterstitialAd ad)
    {
        ad.Paid += value => Log.Info($"Interstitial ad paid {value.ValueMicros} {value.CurrencyCode}.");
        ad.ImpressionRecorded += () => Log.Info("Interstitial ad recorded an impression.");
        ad.Clicked += () => Log.Info("Interstitial ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info("Interstitial ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Interstitial ad full screen content closed.");
            OnAdShown?.Invoke();
            LoadInterstitialAd();
        };
        ad.FullScreenContentFailed += error =>
        {
            LoadInterstitialAd();
            Log.Info("Interstitial ad failed to open full screen content with error : " + error);
            ZoGoogleAdsEvent.ShowInterstitialAd();
        };
    }
}
