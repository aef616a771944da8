using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Interface;

/// <summary>
/// One thing the host draws for the screen interface, in screen pixels; the list is in painting order, so later items
/// cover earlier ones. Colours already include group opacity and button tints.
/// </summary>
public readonly record struct InterfaceDrawItem
{
    /// <summary>What to draw: a rectangle (plain, pictured or filled) or a line of text.</summary>
    public DrawItemKind Kind { get; init; }

    /// <summary>The rectangle in screen pixels; for text, the line's box (its top left is where the line starts).</summary>
    public PixelRect Rect { get; init; }

    /// <summary>The final colour, tints and opacity applied; for a picture, its tint.</summary>
    public Color Color { get; init; }

    /// <summary>Corner radius in pixels; the host clamps it to half the shorter side.</summary>
    public float CornerRadius { get; init; }

    /// <summary>The picture to stretch over the rectangle tinted by <see cref="Color"/>, or null for a plain colour.</summary>
    public Picture? Picture { get; init; }

    /// <summary>How much of the rectangle to draw when it is a partial fill; <see cref="FillMethod.None"/> draws it whole.</summary>
    public FillMethod FillMethod { get; init; }

    /// <summary>0 to 1; only read when <see cref="FillMethod"/> is not <see cref="FillMethod.None"/>.</summary>
    public float FillAmount { get; init; }

    /// <summary>Horizontal fills from the right, vertical from the top, radial anticlockwise.</summary>
    public bool FillReversed { get; init; }

    /// <summary>The line of text, for <see cref="DrawItemKind.Text"/>.</summary>
    public string? Text { get; init; }

    /// <summary>Font size in pixels, for text.</summary>
    public float FontSize { get; init; }

    /// <summary>Whether the text uses the bold face.</summary>
    public bool Bold { get; init; }
}
