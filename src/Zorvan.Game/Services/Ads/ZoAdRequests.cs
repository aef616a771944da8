using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>The ad requests the formats send: banners, interstitials and rewarded ads carry the one keyword, app-open ads none.</summary>
public static class ZoAdRequests
{
    public const string Keyword = "tovrin-admob-sample";

    public static AdRequest WithKeyword()
    {
        var request = new AdRequest();
        request.Keywords.Add(Keyword);
        return request;
    }

    public static AdRequest WithoutKeywords() => new();
}
