namespace Zorvan.Engine.Interface;

/// <summary>
/// Where a text block sits inside its rectangle, and how each line is aligned. The value is row × 3 + column (rows top,
/// middle, bottom; columns left, centre, right), which the layout reads back; keep the numbers.
/// </summary>
public enum TextAlignment
{
    /// <summary>Block at the top, lines flush left.</summary>
    TopLeft = 0,

    /// <summary>Block at the top, lines centred.</summary>
    Top = 1,

    /// <summary>Block at the top, lines flush right.</summary>
    TopRight = 2,

    /// <summary>Block centred vertically, lines flush left.</summary>
    Left = 3,

    /// <summary>Block centred vertically, lines centred.</summary>
    Center = 4,

    /// <summary>Block centred vertically, lines flush right.</summary>
    Right = 5,

    /// <summary>Block at the bottom, lines flush left.</summary>
    BottomLeft = 6,

    /// <summary>Block at the bottom, lines centred.</summary>
    Bottom = 7,

    /// <summary>Block at the bottom, lines flush right.</summary>
    BottomRight = 8,
}
