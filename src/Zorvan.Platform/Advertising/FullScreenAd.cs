using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Advertising;

/// <summary>
/// A loaded full-screen ad (interstitial, rewarded or app open). It can be shown once; showing it opens a
/// card over the whole window until the player closes it. Callbacks go through the network's delivery option.
/// </summary>
public abstract class FullScreenAd
{
    private readonly AdResponse _response;
    private bool _used;

    private protected FullScreenAd(AdFormat format, string unitId, AdResponse response)
    {
        Format = format;
        UnitId = unitId;
        _response = response;
    }

    public event Action<AdRevenue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdFailure>? FullScreenContentFailed;

    public AdFormat Format { get; }

    public string UnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True while the ad is loaded, not destroyed and not yet shown.</summary>
    public bool CanShowAd() => !IsDestroyed && !_used;

    public AdResponse GetResponseInfo() => _response;

    /// <summary>Releases the ad; it can no longer be shown.</summary>
    public void Destroy() => IsDestroyed = true;

    internal static AdNetworkRuntime Runtime => EngineRun.Current.System<AdNetworkRuntime>();

    private protected void Present(Action<AdReward>? onReward)
    {
        AdNetworkRuntime runtime = Runtime;
        AdFailure? failure = null;
        if (!CanShowAd())
        {
            failure = new AdFailure(1, IsDestroyed ? "The ad was destroyed." : "The ad has already been shown.");
        }
        else if (runtime.Settings.failShows)
        {
            failure = new AdFailure(2, "Internal error: the network is set to fail every show.");
        }
        else if (!runtime.TryPresent(Format, onReward, () => runtime.Deliver(() => Clicked?.Invoke()),
            () => runtime.Deliver(() => FullScreenContentClosed?.Invoke())))
        {
            failure = new AdFailure(4, "Another full-screen ad is already showing.");
        }
        // A full-screen ad is single-use, whether or not this show worked.
        _used = true;
        if (failure is not null)
        {
            runtime.Deliver(() => FullScreenContentFailed?.Invoke(failure));
            return;
        }
        AdRevenue revenue = runtime.Settings.revenuePerImpression;
        runtime.Deliver(() => FullScreenContentOpened?.Invoke());
        runtime.Deliver(() => ImpressionRecorded?.Invoke());
        runtime.Deliver(() => Paid?.Invoke(revenue));
    }
}
