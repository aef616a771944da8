using System.Numerics;
using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Advertising;

/// <summary>
/// A banner view: a strip placed at an anchored position or at an offset from the top-left corner, in banner
/// units. It is on screen once an ad has loaded into it, until hidden or destroyed.
/// </summary>
public sealed class BannerAd
{
    private AdResponse? _response;

    public BannerAd(string unitId, BannerSize size, BannerAnchor anchor)
        : this(unitId, size)
    {
        Anchor = anchor;
    }

    /// <summary>A banner whose top-left corner sits at (<paramref name="x"/>, <paramref name="y"/>) banner units.</summary>
    public BannerAd(string unitId, BannerSize size, int x, int y)
        : this(unitId, size)
    {
        Offset = new BannerOffset(x, y);
    }

    private BannerAd(string unitId, BannerSize size)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        UnitId = unitId;
        Size = size;
        Runtime.AddBanner(this);
    }

    public event Action? Loaded;

    public event Action<AdFailure>? LoadFailed;

    public event Action<AdRevenue>? Paid;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public string UnitId { get; }

    public BannerSize Size { get; }

    /// <summary>The anchored position, or null when placed at <see cref="Offset"/>.</summary>
    public BannerAnchor? Anchor { get; private set; }

    /// <summary>Top-left corner in banner units when not anchored.</summary>
    public BannerOffset Offset { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsHidden { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool IsOnScreen => IsLoaded && !IsHidden && !IsDestroyed;

    public HouseAdvert? Advert { get; private set; }

    private static AdNetworkRuntime Runtime => EngineRun.Current.System<AdNetworkRuntime>();

    public AdResponse? GetResponseInfo() => _response;

    /// <summary>Loads an ad into the view after the load delay.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdNetworkRuntime runtime = Runtime;
        runtime.LogRequest(AdFormat.Banner, UnitId, request);
        runtime.Schedule(runtime.Settings.loadDelay, () =>
        {
            if (IsDestroyed)
            {
                return;
            }
            AdFailure? failure = runtime.DrawFill(out AdResponse response);
            if (failure is not null)
            {
                runtime.Deliver(() => LoadFailed?.Invoke(failure));
                return;
            }
            IsLoaded = true;
            _response = response;
            Advert = runtime.Settings.advert;
            AdRevenue revenue = runtime.Settings.revenuePerImpression;
            runtime.Deliver(() => Loaded?.Invoke());
            runtime.Deliver(() => ImpressionRecorded?.Invoke());
            runtime.Deliver(() => Paid?.Invoke(revenue));
        });
    }

    public void Hide() => IsHidden = true;

    public void Show() => IsHidden = false;

    public void SetPosition(BannerAnchor anchor) => Anchor = anchor;

    public void SetPosition(int x, int y)
    {
        Anchor = null;
        Offset = new BannerOffset(x, y);
    }

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        Runtime.RemoveBanner(this);
    }

    /// <summary>The player taps the banner: it reports the click and opens the advert's page over the game until closed.</summary>
    public void Click()
    {
        if (!IsOnScreen)
        {
            return;
        }
        AdNetworkRuntime runtime = Runtime;
        runtime.Deliver(() => Clicked?.Invoke());
        if (runtime.TryPresent(AdFormat.Banner, null, static () => { }, () => runtime.Deliver(() => FullScreenContentClosed?.Invoke())))
        {
            runtime.Deliver(() => FullScreenContentOpened?.Invoke());
        }
    }

    /// <summary>Top-left corner in banner units on a screen <paramref name="screen"/> units in size.</summary>
    public Vector2 TopLeft(Vector2 screen)
    {
        if (Anchor is not BannerAnchor anchor)
        {
            return new Vector2(Offset.X, Offset.Y);
        }
        float left = 0f;
        float centreX = (screen.X - Size.Width) / 2f;
        float right = screen.X - Size.Width;
        float top = 0f;
        float middle = (screen.Y - Size.Height) / 2f;
        float bottom = screen.Y - Size.Height;
        return anchor switch
        {
            BannerAnchor.Top => new Vector2(centreX, top),
            BannerAnchor.Bottom => new Vector2(centreX, bottom),
            BannerAnchor.TopLeft => new Vector2(left, top),
            BannerAnchor.TopRight => new Vector2(right, top),
            BannerAnchor.BottomLeft => new Vector2(left, bottom),
            BannerAnchor.BottomRight => new Vector2(right, bottom),
            _ => new Vector2(centreX, middle),
        };
    }
}
