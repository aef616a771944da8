using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>Paints a square picture pixel by pixel from a shading function of (u, v), both −1 to 1 with v running down.</summary>
public static class PixelPainter
{
    /// <summary>Pixels for which <paramref name="shade"/> gives no colour stay transparent.</summary>
    public static Picture Paint(string name, int size, Func<float, float, Color?> shade)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f;
                float v = (y + 0.5f) / size * 2f - 1f;
                if (shade(u, v) is not Color c)
                {
                    continue;
                }
                int i = (y * size + x) * 4;
                rgba[i] = ToByte(c.R);
                rgba[i + 1] = ToByte(c.G);
                rgba[i + 2] = ToByte(c.B);
                rgba[i + 3] = ToByte(c.A);
            }
        }
        return new Picture(name, size, size, rgba);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
