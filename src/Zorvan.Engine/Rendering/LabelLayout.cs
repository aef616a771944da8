using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// Places the floating text labels of a camera's view on screen so that none covers another or the screen
/// interface: nearer labels go first; a label that would cover one already placed moves up a little, then shrinks,
/// and otherwise hides behind the one in front. A label over the interface hides.
/// </summary>
public sealed class LabelLayout
{
    /// <summary>Screen items smaller than this share of the screen block labels; larger ones are backdrops.</summary>
    private const float LargestBlockShare = 0.5f;

    private static readonly (float Scale, float Lift)[] _tries =
    {
        (1f, 0f), (1f, 0.55f), (1f, 1.05f), (0.8f, 0f), (0.8f, 0.55f), (0.8f, 1.05f),
    };

    private readonly List<TextLabel> _labels = new();
    private readonly List<(TextLabel Label, Vector3 Screen)> _visible = new();
    private readonly List<Placement> _placed = new();

    /// <summary>A label's badge in screen pixels and the letter height it is drawn at.</summary>
    public readonly record struct Placement(TextLabel Label, PixelRect Badge, float Pixels);

    /// <summary>The labels placed by the last <see cref="Arrange"/>, far ones first (the drawing order).</summary>
    public IReadOnlyList<Placement> Placements => _placed;

    /// <summary>Makes room for <paramref name="labels"/> labels, so laying out that many allocates nothing.</summary>
    public void Reserve(int labels)
    {
        _labels.EnsureCapacity(labels);
        _visible.EnsureCapacity(labels);
        _placed.EnsureCapacity(labels);
    }

    /// <summary>The badge of a label drawn at <paramref name="pixels"/> letter height, centred on a screen point.</summary>
    public static PixelRect BadgeAt(Vector2 centre, string text, float pixels)
    {
        float width = pixels * (0.62f * text.Length + 0.7f);
        float height = pixels * 1.3f;
        return new PixelRect(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height);
    }

    /// <summary>The opaque pieces of the screen interface a label must not cover, from its draw list.</summary>
    public static void InterfaceBlocks(IReadOnlyList<InterfaceDrawItem> items, Vector2 screen, List<PixelRect> blocks)
    {
        blocks.Clear();
        float largest = screen.X * screen.Y * LargestBlockShare;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < items.Count; i++)
        {
            InterfaceDrawItem item = items[i];
            if (item.Kind == DrawItemKind.Rectangle && item.Color.A >= 0.5f && item.Rect.Width * item.Rect.Height < largest)
            {
                blocks.Add(item.Rect);
            }
        }
    }

    /// <summary>Lays out every labelled text of the running scene as <paramref name="camera"/> sees it.</summary>
    public void Arrange(Camera camera, IReadOnlyList<PixelRect> blocks)
    {
        _visible.Clear();
        _placed.Clear();
        SceneObject.FindAll(_labels);
        foreach (TextLabel label in _labels)
        {
            if (string.IsNullOrEmpty(label.text))
            {
                continue;
            }
            Vector3 screen = camera.WorldToScreenPoint(label.Transform.Position);
            if (screen.Z > camera.nearClip && screen.Z < camera.farClip)
            {
                _visible.Add((label, screen));
            }
        }
        _visible.Sort(static (a, b) => a.Screen.Z.CompareTo(b.Screen.Z));

        float screenHeight = EngineRun.Current.ScreenSize.Y;
        float halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Mathematics.Rotations.DegToRad);
        foreach ((TextLabel label, Vector3 screen) in _visible)
        {
            float pixels = label.size * screenHeight / (2f * screen.Z * halfHeight);
            if (pixels < 2f)
            {
                continue;
            }
            foreach ((float scale, float lift) in _tries)
            {
                float size = pixels * scale;
                PixelRect badge = BadgeAt(new Vector2(screen.X, screen.Y - lift * size * 1.3f), label.text, size);
                if (!Covers(badge, blocks) && !CoversPlaced(badge))
                {
                    _placed.Add(new Placement(label, badge, size));
                    break;
                }
            }
        }
        _placed.Reverse();
    }

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Covers(PixelRect badge, IReadOnlyList<PixelRect> blocks)
    {
        for (int i = 0; i < blocks.Count; i++)
        {
            if (Overlap(badge, blocks[i]))
            {
                return true;
            }
        }
        return false;
    }

    private bool CoversPlaced(PixelRect badge)
    {
        foreach (Placement placed in _placed)
        {
            if (Overlap(badge, placed.Badge))
            {
                return true;
            }
        }
        return false;
    }
}
