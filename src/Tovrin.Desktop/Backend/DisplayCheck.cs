using System.Runtime.InteropServices;

namespace Tovrin.Desktop.Backend;

/// <summary>
/// Looks for what the window needs before the window library is asked for it: on Linux an X display that can be
/// reached and offers OpenGL. The window library ends the process without a word when either is missing, so the
/// host asks first and explains. The same look tells whether OpenGL will run in software (Mesa on a display
/// without direct rendering, as under a virtual X server, or when software is forced).
/// </summary>
public static class DisplayCheck
{
    private const string Advice =
        "To run the game without a screen, start it under a virtual display: "
        + "xvfb-run -a -s \"-screen 0 1280x1024x24\" ./Tovrin (from a clone: "
        + "xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run --project src/Tovrin.Desktop)";

    private const int GlxVendor = 1;

    /// <summary>Checks the display this process would open its window on.</summary>
    public static DisplayReport Run()
    {
        DisplayReport report = Run(SystemPlatform.Current, Environment.GetEnvironmentVariable("DISPLAY"), Probe);
        return Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
            ? report with { SoftwareRenderer = true }
            : report;
    }

    /// <summary>
    /// The check on <paramref name="platform"/> over a display name and a probe that connects to it; the probe
    /// reports what is missing, if anything, without the advice. Windows and macOS have their own window systems,
    /// which the window library opens without an X display: there nothing is probed and nothing is missing.
    /// </summary>
    public static DisplayReport Run(DesktopPlatform platform, string? display, Func<string, DisplayReport> probe)
    {
        if (platform != DesktopPlatform.Linux)
        {
            return default;
        }
        if (string.IsNullOrWhiteSpace(display))
        {
            return new DisplayReport(
                $"No display: the DISPLAY environment variable is not set, so there is no screen to open the window on. {Advice}",
                SoftwareRenderer: false);
        }
        DisplayReport found = probe(display);
        return found.Problem is null ? found : found with { Problem = $"{found.Problem} {Advice}" };
    }

    private static unsafe DisplayReport Probe(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out nint x11))
        {
            return Missing("No display library: libX11.so.6 is not installed.");
        }
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var hasExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
            nint connection = open(0);
            if (connection == 0)
            {
                return Missing($"No display: the display \"{display}\" (DISPLAY) cannot be reached.");
            }
            try
            {
                if (!NativeLibrary.TryLoad("libGL.so.1", out nint gl))
                {
                    return Missing("No OpenGL: libGL.so.1 is not installed.");
                }
                try
                {
                    var query = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
                    var clientString = (delegate* unmanaged<nint, int, nint>)NativeLibrary.GetExport(gl, "glXGetClientString");
                    int error;
                    int firstEvent;
                    if (query(connection, &error, &firstEvent) == 0)
                    {
                        return Missing($"No OpenGL: the display \"{display}\" does not offer OpenGL (its GLX extension is missing).");
                    }
                    string vendor = Marshal.PtrToStringUTF8(clientString(connection, GlxVendor)) ?? string.Empty;
                    bool direct = HasExtension(hasExtension, connection, "DRI3"u8) || HasExtension(hasExtension, connection, "DRI2"u8);
                    return new DisplayReport(null, SoftwareRenderer: IsSoftware(vendor, direct));
                }
                finally
                {
                    NativeLibrary.Free(gl);
                }
            }
            finally
            {
                close(connection);
            }
        }
        catch (EntryPointNotFoundException)
        {
            return Missing("No usable display library: libX11.so.6 or libGL.so.1 lacks the calls the window needs.");
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    /// <summary>Mesa draws in software when the display offers no direct rendering; other vendors draw on their card.</summary>
    public static bool IsSoftware(string glxClientVendor, bool directRendering) =>
        !directRendering && glxClientVendor.Contains("Mesa", StringComparison.OrdinalIgnoreCase);

    private static DisplayReport Missing(string problem) => new(problem, SoftwareRenderer: false);

    private static unsafe bool HasExtension(
        delegate* unmanaged<nint, byte*, int*, int*, int*, int> query, nint connection, ReadOnlySpan<byte> name)
    {
        Span<byte> text = stackalloc byte[name.Length + 1];
        name.CopyTo(text);
        text[name.Length] = 0;
        int opcode;
        int firstEvent;
        int firstError;
        fixed (byte* pointer = text)
        {
            return query(connection, pointer, &opcode, &firstEvent, &firstError) != 0;
        }
    }
}
