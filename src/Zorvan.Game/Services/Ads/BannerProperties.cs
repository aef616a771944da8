namespace Zorvan.Game.Services.Ads;

/// <summary>Banner settings carried by a banner-position request.</summary>
public struct BannerProperties
{
    public BannerAdPos BannerPosition;
}
