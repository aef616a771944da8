using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>A trophy cup drawn into a picture: a bowl with two handles on a stem and a base, softly shaded.</summary>
public static class TrophyPicture
{
    public const int Size = 128;

    public static Picture Build(string name, Color body, Color shine)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Picture rows run from the top; u runs across, v down, both -1 to 1.
                float u = (x + 0.5f) / Size * 2f - 1f;
                float v = (y + 0.5f) / Size * 2f - 1f;
                if (!Inside(u, v))
                {
                    continue;
                }
                float light = Math.Clamp(0.75f - 0.35f * u - 0.15f * v, 0f, 1f);
                Color c = Color.Lerp(body, shine, light * light);
                int i = (y * Size + x) * 4;
                rgba[i] = (byte)(c.R * 255f);
                rgba[i + 1] = (byte)(c.G * 255f);
                rgba[i + 2] = (byte)(c.B * 255f);
                rgba[i + 3] = 255;
            }
        }
        return new Picture(name, Size, Size, rgba);
    }

    private static bool Inside(float u, float v)
    {
        bool bowl = v >= -0.8f && v <= 0.05f && u * u / 0.36f + (v + 0.8f) * (v + 0.8f) / 0.72f <= 1f;
        float handleRing = MathF.Sqrt((MathF.Abs(u) - 0.55f) * (MathF.Abs(u) - 0.55f) + (v + 0.45f) * (v + 0.45f));
        bool handle = MathF.Abs(u) > 0.5f && handleRing is > 0.16f and < 0.27f;
        bool stem = MathF.Abs(u) < 0.1f + 0.12f * Math.Clamp(v - 0.05f, 0f, 1f) && v > 0f && v < 0.55f;
        bool plinth = MathF.Abs(u) < 0.42f && v >= 0.55f && v <= 0.85f;
        return bowl || handle || stem || plinth;
    }
}
