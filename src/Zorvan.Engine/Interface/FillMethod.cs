namespace Zorvan.Engine.Interface;

/// <summary>How an image shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>The whole image is drawn whatever the fill amount.</summary>
    None = 0,

    /// <summary>A bar growing from the left edge (from the right when reversed).</summary>
    Horizontal = 1,

    /// <summary>A bar growing from the bottom edge (from the top when reversed).</summary>
    Vertical = 2,

    /// <summary>A pie growing clockwise from twelve o'clock (anticlockwise when reversed).</summary>
    Radial = 3,
}
