namespace Zorvan.Platform.Advertising;

/// <summary>A full-screen ad shown as the app opens; it can be closed at once.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    private AppOpenAd(string unitId, AdResponse response)
        : base(AdFormat.AppOpen, unitId, response)
    {
    }

    public static void Load(string unitId, AdRequest request, Action<AppOpenAd?, AdFailure?> onComplete) =>
        Runtime.LoadFullScreen(AdFormat.AppOpen, unitId, request, static (u, r) => new AppOpenAd(u, r), onComplete);

    public void Show() => Present(null);
}
