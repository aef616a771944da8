namespace Tovrin.Desktop.Backend;

/// <summary>Where the host learns of the left button's presses and releases.</summary>
public enum ButtonEdgeSource
{
    /// <summary>The window's button state, sampled once a frame: everywhere, but blind to a click within one frame.</summary>
    SampledState,

    /// <summary>The X server's raw button events, every edge as it came: Linux with an X display only.</summary>
    X11RawEvents,
}
