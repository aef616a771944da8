using Zorvan.Engine.Logging;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>The banner format: one banner view, loaded once and kept for the rest of the run.</summary>
public sealed class ZoGoogleBannerAd
{
    public string adUnitId = "ca-app-pub-3940256099942544/6300978111";

    /// <summary>The anchored position, kept across hide and show.</summary>
    public BannerAnchor bannerAdPosition = BannerAnchor.Bottom;

    public BannerOffset customPosition = new(0, 50);

    public BannerSize customSize = new(320, 50);

    public bool hasCustomPosition;

    public bool hasCustomSize;

    private BannerAd? _bannerView;
    private VisibilityStatus _visibilityStatus;

    public VisibilityStatus Visibility => _visibilityStatus;

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (_bannerView is not null)
        {
            DestroyAd();
        }
        BannerSize size = hasCustomSize ? customSize : BannerSize.Standard;
        _bannerView = hasCustomPosition
            ? new BannerAd(adUnitId, size, customPosition.X, customPosition.Y)
            : new BannerAd(adUnitId, size, bannerAdPosition);
        AttachHandlers(_bannerView);
    }

    public void LoadAd()
    {
        if (_bannerView is null)
        {
            CreateBannerView();
        }
        AdRequest request = ZoAdRequests.WithKeyword();
        Log.Info("Loading banner ad.");
        _bannerView!.LoadAd(request);
        _visibilityStatus = VisibilityStatus.Visible;
    }

    public void DestroyAd()
    {
        if (_bannerView is null)
        {
            return;
        }
        Log.Info("Destroying banner ad.");
        _bannerView.Destroy();
        _bannerView = null;
    }

    public void Hide()
    {
        _bannerView?.Hide();
        _visibilityStatus = VisibilityStatus.Hidden;
    }

    public void UnHide()
    {
        if (_bannerView is not null)
        {
            _bannerView.Show();
            _bannerView.SetPosition(bannerAdPosition);
        }
        _visibilityStatus = VisibilityStatus.Visible;
    }

    public void ChangeBannerPosition(BannerAnchor position)
    {
        bannerAdPosition = position;
        _bannerView?.SetPosition(position);
    }

    private static void AttachHandlers(BannerAd view)
    {
        view.Loaded += () => Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo());
        view.LoadFailed += error => Log.Error("Banner view failed to load an ad with error : " + error);
        view.Paid += value => Log.Info($"Banner view paid {value.ValueMicros} {value.CurrencyCode}.");
        view.ImpressionRecorded += () => Log.Info("Banner view recorded an impression.");
        view.Clicked += () => Log.Info("Banner view was clicked.");
        view.FullScreenContentOpened += () => Log.Info("Banner view full screen content opened.");
        view.FullScreenContentClosed += () => Log.Info("Banner view full screen content closed.");
    }
}
