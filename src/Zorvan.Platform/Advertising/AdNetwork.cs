using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Advertising;

/// <summary>
/// The in-window ad network: global options, initialisation, and what is on screen. Its state belongs to the
/// current engine run, so every run starts uninitialised with default settings.
/// </summary>
public static class AdNetwork
{
    private static AdNetworkRuntime Runtime => EngineRun.Current.System<AdNetworkRuntime>();

    public static AdNetworkSettings Settings
    {
        get => Runtime.Settings;
        set => Runtime.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>When true, every callback is queued and runs on the main thread at the start of the next frame.</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => Runtime.RaiseAdEventsOnMainThread;
        set => Runtime.RaiseAdEventsOnMainThread = value;
    }

    public static AdNetworkConfiguration RequestConfiguration => Runtime.Configuration;

    public static bool IsInitialized => Runtime.IsInitialized;

    /// <summary>Every request made in this run, oldest first.</summary>
    public static IReadOnlyList<AdRequestRecord> RequestLog => Runtime.RequestLog;

    /// <summary>Banner views that have not been destroyed, in creation order.</summary>
    public static IReadOnlyList<BannerAd> Banners => Runtime.Banners;

    /// <summary>The full-screen ad on screen, or null.</summary>
    public static AdPresentation? Presentation => Runtime.Presentation;

    public static void SetRequestConfiguration(AdNetworkConfiguration configuration) =>
        Runtime.Configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <summary>Starts the network; <paramref name="onComplete"/> receives the adapter states after the initialisation delay.</summary>
    public static void Initialize(Action<AdNetworkStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Runtime.Initialize(onComplete);
    }
}
