using Zorvan.Engine.Mathematics;

namespace Tovrin.Content.Building;

/// <summary>The game's colours: bright, slightly soft team and prop colours over a pale sky.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#5FA8E8");
    public static readonly Color SkyBottom = Color.FromHex("#D6EEFB");
    public static readonly Color Grass = Color.FromHex("#7CCB6B");
    public static readonly Color GrassDark = Color.FromHex("#62B457");
    public static readonly Color Court = Color.FromHex("#F2C98A");
    public static readonly Color CourtLine = Color.FromHex("#FFF6E6");
    public static readonly Color TeamRed = Color.FromHex("#E8505B");
    public static readonly Color TeamBlue = Color.FromHex("#3F7FE0");
    public static readonly Color Skin = Color.FromHex("#F6C8A0");
    public static readonly Color Hair = Color.FromHex("#4A3326");
    public static readonly Color Shorts = Color.FromHex("#2F3A56");
    public static readonly Color Ball = Color.FromHex("#F28C28");
    public static readonly Color Sun = Color.FromHex("#FFD34D");
    public static readonly Color Mint = Color.FromHex("#4CD3B0");
    public static readonly Color Grape = Color.FromHex("#9A6BE0");
    public static readonly Color Candy = Color.FromHex("#FF7EB6");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color LabelRim = Color.FromHex("#1E2A44CC");
    public static readonly Color LabelBadge = Color.FromHex("#1E2A44D0");

    /// <summary>Confetti and celebration colours.</summary>
    public static readonly Color[] Confetti =
    {
        TeamRed, TeamBlue, Sun, Mint, Grape, Candy, White,
    };
}
