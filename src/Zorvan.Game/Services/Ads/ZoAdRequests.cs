using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>
/// The ad requests the formats send: banners, interstitials and rewarded ads carry the one keyword (the engine's
/// name, then the network sample's two words), app-open ads none.
/// </summary>
public static class ZoAdRequests
{
    public const string Keyword = "zorvan-admob-sample";

    public static AdRequest WithKeyword()
    {
        var request = new AdRequest();
        request.Keywords.Add(Keyword);
        return request;
    }

    public static AdRequest WithoutKeywords() => new();
}
