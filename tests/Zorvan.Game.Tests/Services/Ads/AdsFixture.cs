using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Tests.Core.Events;
using Zorvan.Platform.Advertising;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Services.Ads;

/// <summary>
/// A fresh run with an instant, always-filling ad network, and helpers to create the facade from a template,
/// watch the ad records on the bus and drive the full-screen ad on screen.
/// </summary>
public abstract class AdsFixture : IDisposable
{
    private readonly RecorderOf<ZoAdsEvent> _adsEvents = new();

    protected AdsFixture()
    {
        Harness = HeadlessHarness.Start(frameTime: 0.1f);
        AdNetwork.Settings = AdNetworkSettings.Instant();
        ZoEventManager.AddListener(_adsEvents);
    }

    protected HeadlessHarness Harness { get; }

    protected int TemplateBuilds { get; private set; }

    protected int RewardAdAvailableCount => _adsEvents.Received.Count(e => e.Event == ZoAdEvents.RewardAdAvailable);

    protected static ZoGoogleAds GoogleAds => ZoGoogleAds.Instance;

    protected static AdPresentation Showing => AdNetwork.Presentation ?? throw new InvalidOperationException("No ad is showing.");

    public void Dispose()
    {
        ZoEventManager.RemoveListener(_adsEvents);
        Harness.Dispose();
    }

    /// <summary>Creates the facade the way a scene does, with the ad component's template set before its creation hook.</summary>
    protected ZoAds CreateFacade(Action<ZoGoogleAds>? configure = null)
    {
        var googleAdsTemplate = new Template("Google Ads", () =>
        {
            TemplateBuilds++;
            var obj = new SceneObject("Google Ads");
            ZoGoogleAds ads = obj.AddComponent<ZoGoogleAds>();
            configure?.Invoke(ads);
            return obj;
        });
        ZoAds? facade = null;
        SceneObject.Instantiate(new Template("Ads", () =>
        {
            var obj = new SceneObject("Ads");
            facade = obj.AddComponent<ZoAds>();
            facade.googleAdsTemplate = googleAdsTemplate;
            return obj;
        }));
        return facade!;
    }

    /// <summary>Creates the facade and steps until the network is initialised and every format has loaded.</summary>
    protected ZoAds CreateReadyFacade(Action<ZoGoogleAds>? configure = null)
    {
        ZoAds facade = CreateFacade(configure);
        Assert.True(Harness.RunUntil(() => facade.IsRewardedAvailable() && facade.IsInterstitialAvailable(), 2f));
        return facade;
    }

    protected static int Requests(AdFormat format) => AdNetwork.RequestLog.Count(r => r.Format == format);
}
