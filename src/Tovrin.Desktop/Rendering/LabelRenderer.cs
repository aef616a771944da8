using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Rendering;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Draws world-space text labels as flat text on their badges where <see cref="LabelLayout"/> placed them: sized by
/// distance as the camera sees them, facing the camera, clear of each other and of the screen interface; in the game
/// font rasterised for the size each is drawn at.
/// </summary>
internal sealed class LabelRenderer : IDisposable
{
    private static readonly Vector2[] _rimOffsets =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly LabelLayout _layout = new();
    private readonly List<PixelRect> _blocks = new();
    private readonly SizedFace _face = new(Path.Combine(Backend.DesktopHost.AssetsDirectory, "Fonts", "DejaVuSans-Bold.ttf"));

    public void Dispose() => _face.Dispose();

    /// <summary>Makes room for this many labels and interface pieces to keep them clear of.</summary>
    public void Reserve(int labels, int blocks)
    {
        _layout.Reserve(labels);
        _blocks.EnsureCapacity(blocks);
    }

    public void Draw(Camera camera, in ViewContext view)
    {
        LabelLayout.InterfaceBlocks(InterfaceSystem.Current.BuildDrawList(), new Vector2(view.Width, view.Height), _blocks);
        _layout.Arrange(camera, _blocks);
        IReadOnlyList<LabelLayout.Placement> placements = _layout.Placements;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < placements.Count; i++)
        {
            LabelLayout.Placement placement = placements[i];
            TextLabel label = placement.Label;
            float pixels = placement.Pixels;
            PixelRect badge = placement.Badge;
            if (label.badgeColor.A > 0f)
            {
                var rect = new Rectangle(badge.X, badge.Y, badge.Width, badge.Height);
                Raylib.DrawRectangleRounded(rect, 0.6f, 8, label.badgeColor.ToRaylib());
            }
            float spacing = pixels * 0.04f;
            Font font = _face.For(pixels);
            Vector2 extent = Raylib.MeasureTextEx(font, label.text, pixels, spacing);
            Vector2 origin = badge.Center - extent * 0.5f;
            if (label.outlineColor.A > 0f)
            {
                Raylib_cs.Color rim = label.outlineColor.ToRaylib();
                float thickness = MathF.Max(1f, pixels * 0.07f);
                foreach (Vector2 offset in _rimOffsets)
                {
                    Raylib.DrawTextEx(font, label.text, origin + offset * thickness, pixels, spacing, rim);
                }
            }
            Raylib.DrawTextEx(font, label.text, origin, pixels, spacing, label.color.ToRaylib());
        }
    }
}
