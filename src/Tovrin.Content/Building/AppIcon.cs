using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>
/// The game's icon, drawn at any size: an orange ball with dark seams on a rounded sky-blue tile, with a small gold
/// plus for the merge. Every pixel averages 4 × 4 samples so the edges stay smooth at 16 pixels.
/// </summary>
public static class AppIcon
{
    private const int Samples = 4;
    private const float Corner = 0.42f;
    private const float BallRadius = 0.6f;
    private static readonly Vector2 _ballCentre = new(-0.06f, 0.08f);
    private static readonly Vector2 _plusCentre = new(0.58f, -0.58f);
    private static readonly Color _seam = Color.FromHex("#3A2A1E");

    public static Picture Build(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        float u = (x + (sx + 0.5f) / Samples) / size * 2f - 1f;
                        float v = (y + (sy + 0.5f) / Samples) / size * 2f - 1f;
                        if (Shade(u, v) is Color c)
                        {
                            // Premultiplied, so a sample outside the tile does not darken the edge.
                            r += c.R * c.A;
                            g += c.G * c.A;
                            b += c.B * c.A;
                            a += c.A;
                        }
                    }
                }
                int i = (y * size + x) * 4;
                if (a > 0f)
                {
                    rgba[i] = ToByte(r / a);
                    rgba[i + 1] = ToByte(g / a);
                    rgba[i + 2] = ToByte(b / a);
                    rgba[i + 3] = ToByte(a / (Samples * Samples));
                }
            }
        }
        return new Picture("Tovrin Icon", size, size, rgba);
    }

    /// <summary>The colour at (u, v), both −1 to 1 with v running down; none outside the rounded tile.</summary>
    public static Color? Shade(float u, float v)
    {
        if (!InTile(u, v))
        {
            return null;
        }
        if (InPlus(u - _plusCentre.X, v - _plusCentre.Y))
        {
            return Palette.Sun;
        }
        float bu = (u - _ballCentre.X) / BallRadius;
        float bv = (v - _ballCentre.Y) / BallRadius;
        float d2 = bu * bu + bv * bv;
        if (d2 <= 1f)
        {
            return OnSeam(bu, bv) ? _seam : Color.Lerp(Palette.Ball, Palette.Sun, Math.Clamp(0.55f - 0.5f * (bu + bv), 0f, 1f) * 0.6f);
        }
        if (d2 <= 1.12f && bv > 0f)
        {
            return Color.Lerp(Palette.TeamBlue, _seam, 0.35f);
        }
        return Color.Lerp(Palette.SkyTop, Palette.TeamBlue, (v + 1f) * 0.5f);
    }

    private static bool InTile(float u, float v)
    {
        float qu = MathF.Max(MathF.Abs(u) - (1f - Corner), 0f);
        float qv = MathF.Max(MathF.Abs(v) - (1f - Corner), 0f);
        return qu * qu + qv * qv <= Corner * Corner;
    }

    private static bool InPlus(float u, float v) =>
        (MathF.Abs(u) <= 0.07f && MathF.Abs(v) <= 0.22f) || (MathF.Abs(v) <= 0.07f && MathF.Abs(u) <= 0.22f);

    /// <summary>A basketball's seams: one across, one down, and two curves bowing in from the sides.</summary>
    private static bool OnSeam(float u, float v)
    {
        const float half = 0.055f;
        if (MathF.Abs(u) <= half || MathF.Abs(v) <= half)
        {
            return true;
        }
        float side = MathF.Sqrt((MathF.Abs(u) - 1.25f) * (MathF.Abs(u) - 1.25f) + v * v);
        return MathF.Abs(side - 0.85f) <= half;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
