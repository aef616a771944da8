using Zorvan.Engine.Logging;
using Zorvan.Engine.Runtime;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// The rewarded format: loaded at start-up, after every close and failure to show, and whenever a show finds none.
/// The requester's success callback is the reward; it runs at most once per show.
/// </summary>
public sealed class ZoGoogleRewarded
{
    public string adUnitId = "ca-app-pub-3940256099942544/5224354917";

    private RewardedAd? _rewardedAd;

    static ZoGoogleRewarded() => StaticState.Register(static () => OnAdShown = null);

    /// <summary>Raised after each successful load.</summary>
    public event Action? OnAdLoad;

    /// <summary>Raised when the network reports that a rewarded ad was paid for (it was shown).</summary>
    public static event Action? OnAdShown;

    /// <summary>The failure callback of the latest show request; each request replaces it.</summary>
    public Action? OnAdFail { get; private set; }

    public void LoadRewardedAd()
    {
        if (_rewardedAd is not null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        Log.Info("Loading the rewarded ad.");
        RewardedAd.Load(adUnitId, ZoAdRequests.WithKeyword(), OnLoaded);
    }

    public bool CanShowAd() => _rewardedAd is not null && _rewardedAd.CanShowAd();

    public void ShowRewardedAd(Action? onSuccess, Action? onFail)
    {
        OnAdFail = onFail;
        if (CanShowAd())
        {
            // One show pays once: a network that reports the same reward again is not paid twice.
            var paid = false;
            _rewardedAd!.Show(_ =>
            {
                if (paid)
                {
                    return;
                }
                paid = true;
                onSuccess?.Invoke();
            });
            return;
        }
        LoadRewardedAd();
        onFail?.Invoke();
    }

    private void OnLoaded(RewardedAd? ad, AdFailure? error)
    {
        if (ad is null || error is not null)
        {
            return;
        }
        Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
        if (_rewardedAd is not null && !ReferenceEquals(_rewardedAd, ad))
        {
            _rewardedAd.Destroy();
        }
        _rewardedAd = ad;
        OnAdLoad?.Invoke();
        AttachHandlers(ad);
    }

    private void AttachHandlers(RewardedAd ad)
    {
        ad.Paid += _ => OnAdShown?.Invoke();
        ad.ImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
        ad.Clicked += () => Log.Info("Rewarded ad was clicked.");
        ad.FullScreenContentOpened += () => Log.Info("Rewarded ad full screen content opened.");
        ad.FullScreenContentClosed += () =>
        {
            Log.Info("Rewarded ad full screen content closed.");
            LoadRewardedAd();
        };
        ad.FullScreenContentFailed += _ =>
        {
            OnAdFail?.Invoke();
            LoadRewardedAd();
        };
    }
}
