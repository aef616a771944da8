using System.Numerics;
using EngineColor = Zorvan.Engine.Mathematics.Color;

namespace Tovrin.Desktop.Rendering;

/// <summary>Engine colours (floats 0 to 1) to Raylib's bytes and shader vectors.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));

    public static Vector3 ToRgb(this EngineColor c) => new(c.R, c.G, c.B);
}
