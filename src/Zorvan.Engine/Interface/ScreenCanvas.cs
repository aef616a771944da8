using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Interface;

/// <summary>
/// The root of a screen-interface tree, drawn over the world. Layouts are authored for <see cref="referenceResolution"/>
/// and scaled to the window by the largest factor at which the whole reference area still fits (keeping its aspect).
/// The canvas then covers the whole window: along the axis where the window has room to spare the canvas is longer
/// than the reference, the extra space shared equally by both sides, so centre-anchored elements stay centred,
/// edge-anchored ones follow the window's edges and stretched backgrounds reach them.
/// Canvases paint in ascending <see cref="sortOrder"/> (equal orders in the order they were enabled); within a canvas
/// the hierarchy order paints, later siblings on top. A canvas below another canvas's object is its own root.
/// </summary>
public sealed class ScreenCanvas : Component
{
    /// <summary>Portrait 1080 × 1920.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    /// <summary>The size, in canvas units, the layout was authored for; <see cref="DefaultReferenceResolution"/> unless set.</summary>
    public Vector2 referenceResolution = DefaultReferenceResolution;

    /// <summary>Higher canvases paint over lower ones and take the pointer before them.</summary>
    public int sortOrder;

    /// <summary>Screen pixels per canvas unit for the current window.</summary>
    public float ScaleFactor
    {
        get
        {
            Vector2 screen = EngineRun.Current.ScreenSize;
            if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
            {
                return 1f;
            }
            return MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y);
        }
    }

    /// <summary>The canvas's size in canvas units: the window's size divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => EngineRun.Current.ScreenSize / ScaleFactor;

    /// <summary>Screen pixels (origin top left, y down) to canvas units (origin bottom left, y up).</summary>
    public Vector2 ScreenToCanvasPoint(Vector2 screen)
    {
        float scale = ScaleFactor;
        return new Vector2(screen.X / scale, (EngineRun.Current.ScreenSize.Y - screen.Y) / scale);
    }

    /// <summary>
    /// Where a world point appears on this canvas as seen through <paramref name="camera"/>, in canvas units; z is the
    /// depth in front of the camera (negative behind it), so callers can hide what lies behind.
    /// </summary>
    public Vector3 WorldToCanvasPoint(Camera camera, Vector3 world)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Vector3 screen = camera.WorldToScreenPoint(world);
        Vector2 point = ScreenToCanvasPoint(new Vector2(screen.X, screen.Y));
        return new Vector3(point, screen.Z);
    }

    /// <summary>Adds the canvas to the ones laid out, painted and pressed.</summary>
    protected internal override void OnEnable() => EngineRun.Current.System<InterfaceSystem>().AddCanvas(this);

    /// <summary>Takes the canvas and its tree off the screen.</summary>
    protected internal override void OnDisable() => EngineRun.Current.System<InterfaceSystem>().RemoveCanvas(this);
}
