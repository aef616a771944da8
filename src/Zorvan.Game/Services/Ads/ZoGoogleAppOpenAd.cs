using Zorvan.Engine.Logging;
using Zorvan.Engine.Timing;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>The app-open format: shown once after start-up; afterwards a fresh one is loaded and kept, never shown.</summary>
public sealed class ZoGoogleAppOpenAd
{
    public string adUnitId = "ca-app-pub-3940256099942544/3419835294";

    private static readonly TimeSpan _lifetime = TimeSpan.FromHours(4);

    private AppOpenAd? _appOpenAd;
    private DateTime _expireTime;

    /// <summary>An ad is held, can be shown and has not expired.</summary>
    public bool IsAdAvailable => _appOpenAd is not null && _appOpenAd.CanShowAd() && WallClock.Now < _expireTime;

    public void LoadAd(bool show)
    {
        if (_appOpenAd is not null)
        {
            _appOpenAd.Destroy();
            _appOpenAd = null;
        }
        Log.Info("Loading the app open ad.");
        AppOpenAd.Load(adUnitId, ZoAdRequests.WithoutKeywords(), (ad, error) => OnLoaded(ad, error, show));
    }

    public void ShowAppOpenAd()
    {
        if (_appOpenAd is null)
        {
            Log.Error("App open ad is not ready yet.");
            return;
        }
        Log.Info("Showing app open ad.");
        _appOpenAd.Show();
    }

    private void OnLoaded(AppOpenAd? ad, AdFailure? error, bool show)
    {
        if (ad is null || error is not null)
        {
            Log.Error("app open ad failed to load an ad with error : " + error);
            return;
        }
        Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        _expireTime = WallClock.Now + _lifetime;
        if (_appOpenAd is not null && !ReferenceEquals(_appOpenAd, ad))
        {
            _appOpenAd.Destroy();
        }
        _appOpenAd = ad;
        if (show)
        {
            ShowAppOpenAd();
        }
        AttachHandlers(ad);
    }

    private void AttachHandlers(AppOpenAd ad)
    {
        ad.Paid += value => Log.Info($"App open ad paid {value.ValueMicros} {value.CurrencyCode}.");
        ad.ImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.Clicked += () => Log.Info("App open ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info("App open ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            LoadAd(false);
        };
        ad.FullScreenContentFailed += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error);
            LoadAd(false);
        };
    }
}
