using System.Numerics;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;

namespace Tovrin.Content.Match;

/// <summary>A rounded health bar on a screen canvas that floats over a fighter in the world.</summary>
public static class HealthBars
{
    private static readonly Color _back = Color.FromHex("#1E2A44E6");
    private static readonly Color _rim = Color.FromHex("#FFFFFF");

    public static ZoHealthBar Add(SceneObject canvas, Transform fighter, ZoHealth health, Color fill, Vector2 size, Vector3 offset)
    {
        float radius = size.Y / 2f;
        var rim = new SceneObject($"{fighter.SceneObject.Name} Health Bar", canvas.Transform);
        rim.AddComponent<ScreenRect>().Place(Vector2.Zero, Vector2.Zero, size);
        ScreenImage rimImage = rim.AddComponent<ScreenImage>();
        rimImage.Color = _rim;
        rimImage.CornerRadius = radius;
        rimImage.BlocksPointer = false;
        OverheadFollower follower = rim.AddComponent<OverheadFollower>();
        follower.target = fighter;
        follower.offset = offset;

        var back = new SceneObject("Back", rim.Transform);
        back.AddComponent<ScreenRect>().Stretch(5f);
        ScreenImage backImage = back.AddComponent<ScreenImage>();
        backImage.Color = _back;
        backImage.CornerRadius = radius - 5f;
        backImage.BlocksPointer = false;

        var fillObject = new SceneObject("Fill", rim.Transform);
        fillObject.AddComponent<ScreenRect>().Stretch(8f);
        ScreenImage fillImage = fillObject.AddComponent<ScreenImage>();
        fillImage.Color = fill;
        fillImage.CornerRadius = radius - 8f;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.BlocksPointer = false;

        ZoHealthBar bar = rim.AddComponent<ZoHealthBar>();
        bar.health = health;
        bar.filler = fillImage;
        return bar;
    }
}
