using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Draws world-space text labels as flat text at their projected point, sized by distance as the camera sees them,
/// so they always face the camera. Far labels are drawn first so near ones cover them.
/// </summary>
internal sealed class LabelRenderer
{
    private static readonly Vector2[] _rimOffsets =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly List<TextLabel> _labels = new();
    private readonly List<(TextLabel Label, Vector3 Screen)> _visible = new();

    public void Draw(Camera camera, in ViewContext view)
    {
        _visible.Clear();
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
        _visible.Sort(static (a, b) => b.Screen.Z.CompareTo(a.Screen.Z));

        float halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Rotations.DegToRad);
        foreach ((TextLabel label, Vector3 screen) in _visible)
        {
            float pixels = label.size * view.Height / (2f * screen.Z * halfHeight);
            if (pixels < 2f)
            {
                continue;
            }
            float spacing = pixels * 0.04f;
            Vector2 extent = Raylib.MeasureTextEx(view.Font, label.text, pixels, spacing);
            var origin = new Vector2(screen.X - extent.X * 0.5f, screen.Y - extent.Y * 0.5f);
            if (label.outlineColor.A > 0f)
            {
                Raylib_cs.Color rim = label.outlineColor.ToRaylib();
                float thickness = MathF.Max(1f, pixels * 0.07f);
                foreach (Vector2 offset in _rimOffsets)
                {
                    Raylib.DrawTextEx(view.Font, label.text, origin + offset * thickness, pixels, spacing, rim);
                }
            }
            Raylib.DrawTextEx(view.Font, label.text, origin, pixels, spacing, label.color.ToRaylib());
        }
    }
}
