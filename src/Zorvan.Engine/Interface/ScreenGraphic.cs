using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Interface;

/// <summary>A visible screen-interface element: it paints into the draw list and may take the pointer.</summary>
public abstract class ScreenGraphic : Component
{
    /// <summary>The element's colour, multiplied by its group's opacity and button tints when painted.</summary>
    public Color color = Color.White;

    /// <summary>Whether a press on this element lands on the interface (and goes to the button or slider it belongs to).</summary>
    public bool blocksPointer = true;

    /// <summary>The area in which this element takes the pointer, given its laid-out rectangle.</summary>
    internal virtual PixelRect HitArea(PixelRect rect) => rect;

    /// <summary>Adds this element's draw items; <paramref name="tint"/> already holds group opacity and button tints.</summary>
    internal abstract void Paint(InterfacePaint paint, PixelRect rect, Color tint, Vector2 pixelsPerUnit);
}
