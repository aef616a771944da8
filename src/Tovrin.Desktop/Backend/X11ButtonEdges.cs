using System.Runtime.InteropServices;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Every press and release of the left mouse button, in the order the X server saw them. The window's own button
/// state is sampled once per frame, so a click whose press and release arrive between two frames (a touchpad tap,
/// a synthetic click) leaves it unchanged; the input extension's raw button events report each edge on its own
/// connection. Used on Linux only (see <see cref="InputBridge.ButtonEdgesFor"/>); null from <see cref="TryOpen"/>
/// where the X server cannot be reached or lacks that extension (the host then falls back to the sampled state).
/// </summary>
internal sealed unsafe class X11ButtonEdges : IDisposable
{
    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192);

    private X11ButtonEdges(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Opens a second connection to the display and asks for raw button events of every pointer.</summary>
    public static X11ButtonEdges? TryOpen()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            int major = 2;
            int minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref selection, 1);
            XFlush(display);
            return new X11ButtonEdges(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Hands every left-button edge seen since the last call to <paramref name="edge"/> (true for a press), oldest first.</summary>
    public void Drain(Action<bool> edge)
    {
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            var cookie = (EventCookie*)_event;
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, _event) == 0)
            {
                continue;
            }
            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton && cookie->EvType is RawButtonPress or RawButtonRelease)
            {
                edge(cookie->EvType == RawButtonPress);
            }
            XFreeEventData(_display, _event);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The generic event header of the X library (64-bit layout).</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct EventCookie
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public int Extension;

        [FieldOffset(36)]
        public int EvType;

        [FieldOffset(48)]
        public IntPtr Data;
    }

    /// <summary>The head of a raw device event up to its button number (64-bit layout).</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct RawEvent
    {
        [FieldOffset(56)]
        public int Detail;
    }

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(Xlib)]
    private static extern int XFlush(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XPending(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XNextEvent(IntPtr display, IntPtr ev);

    [DllImport(Xlib)]
    private static extern int XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(Xlib)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
