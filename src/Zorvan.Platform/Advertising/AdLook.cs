using Zorvan.Engine.Mathematics;

namespace Zorvan.Platform.Advertising;

/// <summary>The network's own look for the ads it draws in the window.</summary>
internal static class AdLook
{
    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasSortOrder = 30000;

    public static readonly Color Shade = new(0.02f, 0.03f, 0.08f, 0.88f);
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color Strip = Color.FromHex("#1F2A44");
    public static readonly Color Accent = Color.FromHex("#FFB020");
    public static readonly Color Action = Color.FromHex("#2E7DF6");
    public static readonly Color Ink = Color.FromHex("#1B1F2A");
    public static readonly Color InkOnDark = Color.FromHex("#F4F6FB");
    public static readonly Color Muted = Color.FromHex("#8A93A6");
    public static readonly Color Track = Color.FromHex("#DDE2EC");
    public static readonly Color Earned = Color.FromHex("#2BB673");
}
