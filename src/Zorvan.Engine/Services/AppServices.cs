using System.Diagnostics;
using Zorvan.Engine.Logging;

namespace Zorvan.Engine.Services;

/// <summary>What the app knows about itself and the few system services it uses.</summary>
public static class AppServices
{
    public const string Identifier = "com.zorvan.tovrin";

    /// <summary>Frame rate the host aims for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the game runs inside an authoring tool; always false, as the game only ever runs as itself here.</summary>
    public static bool IsAuthoringTool => false;

    /// <summary>Hands an allowed address to the opener, throwing when it cannot be launched; the host or a test may replace it.</summary>
    public static Action<string> UrlLauncher { get; set; } = LaunchWithSystemOpener;

    public static bool QuitRequested { get; private set; }

    /// <summary>
    /// Opens an http, https or mailto address with the system's opener; true only when the opener was launched.
    /// Anything else is refused with a log line, and a launch that fails is reported as the failure it is.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!UrlPolicy.IsAllowed(url, out string reason))
        {
            Log.Warning($"Refused to open an address: {reason}.");
            return false;
        }
        try
        {
            UrlLauncher(url!);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open the address: {ex.Message}");
            return false;
        }
    }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset() => QuitRequested = false;

    private static void LaunchWithSystemOpener(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        // The address goes as one argument, never through a shell.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using Process? process = Process.Start(start);
        if (process is null)
        {
            throw new InvalidOperationException($"'{opener}' did not start.");
        }
    }
}
