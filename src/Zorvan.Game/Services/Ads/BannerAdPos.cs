namespace Zorvan.Game.Services.Ads;

/// <summary>Where the banner sits; the numbering equals the ad network's banner positions.</summary>
public enum BannerAdPos
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Center = 6,
}
