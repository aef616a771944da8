namespace Zorvan.Platform.Advertising;

/// <summary>A banner's top-left corner in banner units from the top-left of the screen.</summary>
public record struct BannerOffset(int X, int Y);
