using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Tovrin.Content.Merge;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Cards;

/// <summary>
/// The pictures of the agent cards: the board model of each agent level painted from the front in its kit, once on
/// a soft backdrop in the sport's colour and once brighter on a burst of rays for the just-unlocked look. The
/// model is the one the board shows, so the cards follow the kit of each level. Painted once per app run.
/// </summary>
public static class CardPortraits
{
    public const int Width = 150;
    public const int Height = 200;

    private static readonly Vector2 _viewMin = new(-0.75f, -0.05f);
    private static readonly Vector2 _viewMax = new(0.75f, 1.95f);
    private static readonly Dictionary<(Sports, int), (Picture Card, Picture Unlocked)> _painted = new();

    public static (Picture Card, Picture Unlocked) For(Sports sport, int levelId)
    {
        lock (_painted)
        {
            if (_painted.TryGetValue((sport, levelId), out (Picture, Picture) pictures))
            {
                return pictures;
            }
        }
        SceneObject model = MergeAgents.BoardModel(sport, levelId);
        // The side marker floats over the head on the board; a card shows just the player.
        foreach (PrimitiveRenderer renderer in model.GetComponentsInChildren<PrimitiveRenderer>())
        {
            if (renderer.Name == "Marker")
            {
                renderer.SceneObject.SetActive(false);
            }
        }
        Color kit = SportKit.Colour(sport);
        Picture card = PortraitPainter.Paint($"Card {sport} {levelId}", model, Width, Height, _viewMin, _viewMax, (u, v) => Backdrop(kit, u, v));
        Picture unlocked = PortraitPainter.Paint($"Card {sport} {levelId} Unlocked", model, Width, Height, _viewMin, _viewMax, (u, v) => Rays(u, v), 1.15f);
        SceneObject.DestroyImmediate(model);
        lock (_painted)
        {
            _painted[(sport, levelId)] = (card, unlocked);
        }
        return (card, unlocked);
    }

    /// <summary>The kit colour, pale at the top and deeper at the bottom, darkening towards the corners.</summary>
    private static Color Backdrop(Color kit, float u, float v)
    {
        Color top = Color.Lerp(kit, Palette.White, 0.7f);
        Color bottom = Color.Lerp(kit, Palette.Shorts, 0.25f);
        Color c = Color.Lerp(top, bottom, v);
        float du = u - 0.5f;
        float dv = v - 0.45f;
        float vignette = Math.Clamp(1f - 0.8f * (du * du + dv * dv), 0f, 1f);
        return new Color(c.R * vignette, c.G * vignette, c.B * vignette, 1f);
    }

    /// <summary>Gold and cream rays around a white glow behind the chest.</summary>
    private static Color Rays(float u, float v)
    {
        float du = u - 0.5f;
        float dv = v - 0.45f;
        float angle = MathF.Atan2(dv, du);
        bool ray = MathF.Sin(angle * 8f) > 0f;
        Color c = ray ? Color.FromHex("#FFD34D") : Color.FromHex("#FFF3C4");
        float glow = Math.Clamp(1f - 3.2f * MathF.Sqrt(du * du + dv * dv), 0f, 1f);
        return Color.Lerp(c, Palette.White, glow);
    }
}
