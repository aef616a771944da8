using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Interface;

/// <summary>
/// Where a screen-interface element sits inside its parent's rectangle. Canvas units are reference pixels with the
/// origin at the bottom left and y upwards, like the world; anchors are fractions of the parent's rectangle
/// ((0, 0) its bottom left, (1, 1) its top right). The anchored position is the transform's local position (x and y),
/// and the transform's local scale scales the element and everything below it about the pivot, so transform tweens
/// move and scale the interface. Rotation is not applied to the interface.
/// An element without a rectangle fills its parent's.
/// </summary>
public sealed class ScreenRect : Component
{
    /// <summary>Bottom-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);

    /// <summary>Top-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The point of the element, as a fraction of its size, that the anchored position places and scale keeps still.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Size added to the distance between the anchors (the size itself when both anchors coincide).</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Offset of the pivot from its anchor point in canvas units; the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Anchors both corners to one point of the parent with a fixed size.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        AnchoredPosition = anchoredPosition;
        sizeDelta = size;
    }

    /// <summary>Stretches over the parent's whole rectangle, inset by <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2f * inset, -2f * inset);
    }

    /// <summary>
    /// Moves the element so that its pivot sits on <paramref name="screen"/> (pixels, origin top left, y down),
    /// whatever its anchors and its parents' layout; a parent scaled to nothing leaves it where it is.
    /// </summary>
    public void SetScreenPosition(Vector2 screen)
    {
        Transform? parent = Transform.Parent;
        if (parent is null)
        {
            return;
        }
        LayoutFrame frame = InterfaceLayout.FrameOf(parent.SceneObject, out ScreenCanvas canvas);
        if (MathF.Abs(frame.Scale.X) < 1e-6f || MathF.Abs(frame.Scale.Y) < 1e-6f)
        {
            return;
        }
        Vector2 target = canvas.ScreenToCanvasPoint(screen);
        Vector2 inParent = (target - frame.Origin) / frame.Scale;
        Vector2 cornerMin = frame.Min + frame.Size * anchorMin;
        Vector2 cornerMax = frame.Min + frame.Size * anchorMax;
        AnchoredPosition = inParent - (cornerMin + (cornerMax - cornerMin) * pivot);
    }

    /// <summary>The element's rectangle on the screen now, through the hierarchy up to its canvas.</summary>
    public PixelRect GetScreenRect() => InterfaceLayout.ScreenRectOf(SceneObject);
}
