namespace Tovrin.Desktop;

/// <summary>How the window draws edges: chosen by the renderer, or forced from the command line.</summary>
public enum RenderQuality
{
    /// <summary>Multisampling on a graphics card, none on a software rasteriser, where it doubles the frame time.</summary>
    Auto,

    /// <summary>No multisampling.</summary>
    Low,

    /// <summary>4× multisampling.</summary>
    High,
}
