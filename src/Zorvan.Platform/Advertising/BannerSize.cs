namespace Zorvan.Platform.Advertising;

/// <summary>A banner's size in screen units (a phone screen is <see cref="AdNetworkSettings.screenUnitsWide"/> units wide).</summary>
public record struct BannerSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 by 50.</summary>
    public static BannerSize Standard => new(320, 50);
}
