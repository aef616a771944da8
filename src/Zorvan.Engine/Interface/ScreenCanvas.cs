using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Interface;

/// <summary>
/// The root of a screen-interface tree, drawn over the world. Layouts are authored for <see cref="ReferenceResolution"/>
/// and scaled to the window by the largest factor at which the whole reference area still fits (keeping its aspect).
/// The canvas then covers the whole window: along the axis where the window has room to spare the canvas is longer
/// than the reference, the extra space shared equally by both sides, so centre-anchored elements stay centred,
/// edge-anchored ones follow the window's edges and stretched backgrounds reach them.
/// Canvases paint in ascending <see cref="SortOrder"/> (equal orders in the order they were enabled); within a canvas
/// the hierarchy order paints, later siblings on top. A canvas below another canvas's object is its own root.
/// </summary>
public sealed class ScreenCanvas : Component
{
    /// <summary>Portrait 1080 × 1920.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    public Vector2 ReferenceResolution = DefaultReferenceResolution;

    public int SortOrder;

    /// <summary>Screen pixels per canvas unit for the current window.</summary>
    public float ScaleFactor
    {
        get
        {
            Vector2 screen = EngineRun.Current.ScreenSize;
            if (ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f || screen.X <= 0f || screen.Y <= 0f)
            {
                return 1f;
            }
            return MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);
        }
    }

    /// <summary>The canvas's size in canvas units: the window's size divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => EngineRun.Current.ScreenSize / ScaleFactor;

    protected internal override void OnEnable() => EngineRun.Current.System<InterfaceSystem>().AddCanvas(this);

    protected internal override void OnDisable() => EngineRun.Current.System<InterfaceSystem>().RemoveCanvas(this);
}
