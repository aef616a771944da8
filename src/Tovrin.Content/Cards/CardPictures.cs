using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Cards;

/// <summary>The padlock drawn over locked cards.</summary>
public static class CardPictures
{
    private static readonly Color _body = Color.FromHex("#FFC93C");
    private static readonly Color _shine = Color.FromHex("#FFF1B8");
    private static readonly Color _shackle = Color.FromHex("#D9DDE6");
    private static readonly Color _keyhole = Color.FromHex("#5A4300");

    /// <summary>A gold lock body under a silver shackle, with a keyhole.</summary>
    public static Picture Padlock() => PixelPainter.Paint("Padlock", 96, static (u, v) =>
    {
        bool body = MathF.Abs(u) <= 0.62f && v >= -0.05f && v <= 0.85f;
        if (body)
        {
            bool keyhole = (u * u + (v - 0.3f) * (v - 0.3f) < 0.012f) || (MathF.Abs(u) < 0.05f && v > 0.3f && v < 0.55f);
            if (keyhole)
            {
                return _keyhole;
            }
            float light = Math.Clamp(0.8f - 0.5f * u - 0.4f * v, 0f, 1f);
            return Color.Lerp(_body, _shine, light * light);
        }
        float ring = MathF.Sqrt(u * u + (v + 0.05f) * (v + 0.05f));
        bool shackle = v < -0.05f && ring is > 0.3f and < 0.46f;
        return shackle ? _shackle : null;
    });
}
