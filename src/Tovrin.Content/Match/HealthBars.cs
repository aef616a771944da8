using System.Numerics;
using Tovrin.Content.Fighters;
using Tovrin.Content.Screens;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Health;

namespace Tovrin.Content.Match;

/// <summary>Rounded health bars on a screen canvas: one floating over a fighter in the world, or a big one pinned near the bottom.</summary>
public static class HealthBars
{
    private static readonly Color _back = Color.FromHex("#1E2A44E6");
    private static readonly Color _rim = Color.FromHex("#FFFFFF");

    public static ZoHealthBar Add(SceneObject canvas, Transform fighter, ZoHealth health, Color fill, Vector2 size, Vector3 offset)
    {
        ZoHealthBar bar = Bar(canvas, fighter.SceneObject.Name, health, fill, Vector2.Zero, Vector2.Zero, size);
        OverheadFollower follower = bar.SceneObject.AddComponent<OverheadFollower>();
        follower.target = fighter;
        follower.offset = offset;
        return bar;
    }

    /// <summary>
    /// A big bar fixed near the bottom of the screen, where the merge buttons stood, with <paramref name="caption"/>
    /// on it: for a boss, whose bar would otherwise cover the boss and the score at the top.
    /// </summary>
    public static ZoHealthBar AddPinned(SceneObject canvas, string name, ZoHealth health, Color fill, Vector2 position, Vector2 size, string caption)
    {
        ZoHealthBar bar = Bar(canvas, name, health, fill, ScreenKit.Bottom, position, size);
        ScreenKit.Label("Caption", bar.SceneObject, ScreenKit.Middle, Vector2.Zero, size, caption, size.Y * 0.62f, Color.White, shadow: true);
        return bar;
    }

    private static ZoHealthBar Bar(SceneObject canvas, string name, ZoHealth health, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        float radius = size.Y / 2f;
        var rim = new SceneObject($"{name} Health Bar", canvas.Transform);
        rim.AddComponent<ScreenRect>().Place(anchor, position, size);
        ScreenImage rimImage = rim.AddComponent<ScreenImage>();
        rimImage.color = _rim;
        rimImage.cornerRadius = radius;
        rimImage.blocksPointer = false;

        var back = new SceneObject("Back", rim.Transform);
        back.AddComponent<ScreenRect>().Stretch(5f);
        ScreenImage backImage = back.AddComponent<ScreenImage>();
        backImage.color = _back;
        backImage.cornerRadius = radius - 5f;
        backImage.blocksPointer = false;

        var fillObject = new SceneObject("Fill", rim.Transform);
        fillObject.AddComponent<ScreenRect>().Stretch(8f);
        ScreenImage fillImage = fillObject.AddComponent<ScreenImage>();
        fillImage.color = fill;
        fillImage.cornerRadius = radius - 8f;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.blocksPointer = false;

        ZoHealthBar bar = rim.AddComponent<ZoHealthBar>();
        bar.health = health;
        bar.filler = fillImage;
        return bar;
    }
}
