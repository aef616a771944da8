namespace Zorvan.Platform.Advertising;

/// <summary>A full-screen ad between screens; it can be closed after a short wait.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    private InterstitialAd(string unitId, AdResponse response)
        : base(AdFormat.Interstitial, unitId, response)
    {
    }

    /// <summary>Requests an ad; <paramref name="onComplete"/> gets the ad, or null and the failure.</summary>
    public static void Load(string unitId, AdRequest request, Action<InterstitialAd?, AdFailure?> onComplete) =>
        Runtime.LoadFullScreen(AdFormat.Interstitial, unitId, request, static (u, r) => new InterstitialAd(u, r), onComplete);

    public void Show() => Present(null);
}
