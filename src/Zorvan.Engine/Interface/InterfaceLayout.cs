using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Interface;

/// <summary>Rectangle layout through anchors, pivots, anchored positions and scales, from a canvas down.</summary>
internal static class InterfaceLayout
{
    /// <summary>The canvas's own frame: its rectangle is the whole window in canvas units.</summary>
    public static LayoutFrame CanvasFrame(ScreenCanvas canvas) => new(Vector2.Zero, Vector2.One, Vector2.Zero, canvas.Size);

    /// <summary>
    /// The frame of an element inside its parent's frame. An object without a rectangle stretches over its parent's,
    /// pivoted at the centre; the transform's scale (and a pressed button's) still applies.
    /// </summary>
    public static LayoutFrame Child(LayoutFrame parent, SceneObject obj)
    {
        ScreenRect? rect = obj.GetComponent<ScreenRect>();
        Vector2 anchorMin = rect?.anchorMin ?? Vector2.Zero;
        Vector2 anchorMax = rect?.anchorMax ?? Vector2.One;
        Vector2 pivot = rect?.pivot ?? new Vector2(0.5f, 0.5f);
        Vector2 sizeDelta = rect?.sizeDelta ?? Vector2.Zero;
        Vector2 anchoredPosition = rect?.AnchoredPosition ?? Vector2.Zero;

        Vector2 cornerMin = parent.Min + parent.Size * anchorMin;
        Vector2 cornerMax = parent.Min + parent.Size * anchorMax;
        Vector2 size = cornerMax - cornerMin + sizeDelta;
        Vector2 pivotPoint = cornerMin + (cornerMax - cornerMin) * pivot + anchoredPosition;

        Vector3 localScale = obj.Transform.LocalScale;
        float pressed = obj.GetComponent<PushButton>() is { IsActiveAndEnabled: true } button ? button.VisualScale : 1f;
        Vector2 scale = new Vector2(localScale.X, localScale.Y) * pressed;

        return new LayoutFrame(parent.Origin + parent.Scale * pivotPoint, parent.Scale * scale, -size * pivot, size);
    }

    /// <summary>The frame's rectangle in screen pixels (y downwards); a negative scale mirrors it in place.</summary>
    public static PixelRect ToPixels(LayoutFrame frame, float scaleFactor, float screenHeight)
    {
        Vector2 a = frame.Origin + frame.Scale * frame.Min;
        Vector2 b = frame.Origin + frame.Scale * (frame.Min + frame.Size);
        Vector2 min = Vector2.Min(a, b);
        Vector2 max = Vector2.Max(a, b);
        return new PixelRect(min.X * scaleFactor, screenHeight - max.Y * scaleFactor, (max.X - min.X) * scaleFactor, (max.Y - min.Y) * scaleFactor);
    }

    /// <summary>Screen pixels per local unit along x and y.</summary>
    public static Vector2 PixelsPerUnit(LayoutFrame frame, float scaleFactor) => Vector2.Abs(frame.Scale) * scaleFactor;

    public static PixelRect ScreenRectOf(SceneObject obj)
    {
        LayoutFrame frame = FrameOf(obj, out ScreenCanvas canvas);
        return ToPixels(frame, canvas.ScaleFactor, EngineRun.Current.ScreenSize.Y);
    }

    /// <summary>The layout frame of <paramref name="obj"/>, from the canvas it lies below.</summary>
    public static LayoutFrame FrameOf(SceneObject obj, out ScreenCanvas canvas) => FrameBelowCanvas(obj, obj, out canvas);

    // Walks up to the canvas and composes the frames on the way back down, so asking allocates nothing.
    private static LayoutFrame FrameBelowCanvas(SceneObject obj, SceneObject asked, out ScreenCanvas canvas)
    {
        ScreenCanvas? own = obj.GetComponent<ScreenCanvas>();
        if (own is not null)
        {
            canvas = own;
            return CanvasFrame(own);
        }
        Transform? parent = obj.Transform.Parent;
        if (parent is null)
        {
            throw new InvalidOperationException($"'{asked.Name}' is not below a screen canvas.");
        }
        return Child(FrameBelowCanvas(parent.SceneObject, asked, out canvas), obj);
    }
}
