using System.Numerics;

namespace Zorvan.Engine.Interface;

/// <summary>An axis-aligned rectangle in screen pixels: origin at the top left of the window, y downwards.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge's x: <see cref="X"/> plus <see cref="Width"/>.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge's y: <see cref="Y"/> plus <see cref="Height"/> (y runs downwards).</summary>
    public float Bottom => Y + Height;

    /// <summary>The middle of the rectangle.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside, so a press on the border of a button hits it.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    /// <summary>The rectangle grown by <paramref name="dx"/> on the left and right and <paramref name="dy"/> on the top and bottom (negative shrinks), the centre kept.</summary>
    public PixelRect Inflate(float dx, float dy) => new(X - dx, Y - dy, Width + 2f * dx, Height + 2f * dy);
}
