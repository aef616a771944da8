using System.Numerics;

namespace Zorvan.Engine.Interface;

/// <summary>An axis-aligned rectangle in screen pixels: origin at the top left of the window, y downwards.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside, so a press on the border of a button hits it.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    public PixelRect Inflate(float dx, float dy) => new(X - dx, Y - dy, Width + 2f * dx, Height + 2f * dy);
}
