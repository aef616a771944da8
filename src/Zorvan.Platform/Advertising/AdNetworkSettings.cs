namespace Zorvan.Platform.Advertising;

/// <summary>How the in-window ad network behaves: delays, fill, failures and the look of its ads.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Real seconds from <see cref="AdNetwork.Initialize"/> to its completion.</summary>
    public float initializationDelay = 0.5f;

    /// <summary>Real seconds from a load request to its completion.</summary>
    public float loadDelay = 1f;

    /// <summary>Share of loads that are filled, 0 to 1.</summary>
    public float fillRate = 1f;

    /// <summary>Every load fails with a network error.</summary>
    public bool failLoads;

    /// <summary>Every show of a full-screen ad fails to open.</summary>
    public bool failShows;

    /// <summary>A faulty network that reports every earned reward twice.</summary>
    public bool repeatRewardReports;

    /// <summary>Seed of the fill draws, so partial fill is repeatable.</summary>
    public int fillSeed = 1;

    /// <summary>Real seconds before an interstitial can be closed.</summary>
    public float interstitialCloseDelay = 2f;

    /// <summary>Real seconds a rewarded ad must be watched to earn its reward.</summary>
    public float rewardedCountdown = 5f;

    /// <summary>Width of the screen in banner units (a phone screen); banner sizes and positions are in these units.</summary>
    public float screenUnitsWide = 360f;

    public AdReward reward = new("coins", 1);

    public AdRevenue revenuePerImpression = new(1500, "USD");

    /// <summary>What the network's own adverts say; the app gives its own.</summary>
    public HouseAdvert advert = new("House advert", "Tap to learn more.");

    /// <summary>The mediation adapters initialisation reports.</summary>
    public Dictionary<string, AdapterStatus> adapters = new(StringComparer.Ordinal)
    {
        ["HouseAdsAdapter"] = new AdapterStatus(AdapterState.Ready, "Serving house adverts."),
        ["PartnerExchangeAdapter"] = new AdapterStatus(AdapterState.NotReady, "Timed out while starting."),
    };

    /// <summary>A network that answers at once and always fills: initialisation and loads complete on the next frame.</summary>
    public static AdNetworkSettings Instant() => new() { initializationDelay = 0f, loadDelay = 0f };
}
