using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Quests;

/// <summary>The small pictures of the quest screen: the done tick, the open ring and the gem.</summary>
public static class QuestPictures
{
    private const int Size = 64;

    private static readonly Color _done = Color.FromHex("#34C759");
    private static readonly Color _open = Color.FromHex("#B8BFCC");
    private static readonly Color _gem = Color.FromHex("#3FD0F0");
    private static readonly Color _gemShine = Color.FromHex("#D9F7FF");

    /// <summary>A green disc with a white tick.</summary>
    public static Picture Done() => PixelPainter.Paint("Objective Done", Size, static (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 0.95f)
        {
            return null;
        }
        // The tick: a short stroke down to (-0.1, 0.35), then a long one up to the right.
        bool tick = DistanceToSegment(u, v, -0.45f, 0.0f, -0.1f, 0.35f) < 0.13f || DistanceToSegment(u, v, -0.1f, 0.35f, 0.48f, -0.32f) < 0.13f;
        return tick ? Color.White : Color.Lerp(_done, Color.White, 0.18f * (1f - r));
    });

    /// <summary>A grey ring around a pale centre.</summary>
    public static Picture Open() => PixelPainter.Paint("Objective Open", Size, static (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        return r > 0.95f ? null : r > 0.72f ? _open : Color.White.WithAlpha(0.85f);
    });

    /// <summary>A cut gem, lit from the top left.</summary>
    public static Picture Gem() => PixelPainter.Paint("Gem", Size, static (u, v) =>
    {
        // A diamond with a flat top: the crown above v = -0.2, the pavilion narrowing to the point below.
        bool crown = v >= -0.7f && v < -0.2f && MathF.Abs(u) <= 0.55f + (v + 0.7f) * 0.7f;
        bool pavilion = v >= -0.2f && v <= 0.85f && MathF.Abs(u) <= 0.9f * (0.85f - v) / 1.05f;
        if (!crown && !pavilion)
        {
            return null;
        }
        float light = Math.Clamp(0.7f - 0.45f * u - 0.35f * v, 0f, 1f);
        return Color.Lerp(_gem, _gemShine, crown ? light : light * 0.6f);
    });

    private static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax;
        float dy = by - ay;
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float cx = ax + t * dx - px;
        float cy = ay + t * dy - py;
        return MathF.Sqrt(cx * cx + cy * cy);
    }
}
