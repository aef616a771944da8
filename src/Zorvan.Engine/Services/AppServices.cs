using System.Diagnostics;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Services;

/// <summary>What the app knows about itself and the few system services it uses.</summary>
public static class AppServices
{
    private static AppIdentity? _identity;

    /// <summary>Who the app is; the host sets it once before the first run, and reading it before then is a fault.</summary>
    public static AppIdentity Identity
    {
        get => _identity ?? throw new InvalidOperationException("The host has not named the app: set AppServices.Identity before the first run.");
        set => _identity = value;
    }

    /// <summary>The app's reverse-domain identifier, from <see cref="Identity"/>.</summary>
    public static string Identifier => Identity.Identifier;

    /// <summary>Frame rate the host aims for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the app runs inside an authoring tool; always false, as the app only ever runs as itself here.</summary>
    public static bool IsAuthoringTool => false;

    /// <summary>Hands an allowed address to the opener, throwing when it cannot be launched; the host or a test may replace it.</summary>
    public static Action<string> UrlLauncher { get; set; } = static url => LaunchWithOpener(SystemOpener, url, !OperatingSystem.IsWindows());

    /// <summary>
    /// Told the address whenever one could not be opened, at once or when the opener gives up later, on the main
    /// thread; the host shows it to the player. Cleared when a run starts.
    /// </summary>
    public static Action<string>? UrlOpenFailed { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop after the frame. Cleared when a run starts.</summary>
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
            ReportOpenFailure(url!, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Starts <paramref name="opener"/> with the address as its one argument, never through a shell. An opener that
    /// cannot start throws; one that starts and then exits with a failure (no browser to hand the address to) is
    /// reported on the main thread of the run that asked, once it has exited, when <paramref name="exitTells"/> (the
    /// Windows shell's exit code says nothing either way).
    /// </summary>
    public static void LaunchWithOpener(string opener, string url, bool exitTells)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        EngineRun? run = EngineRun.HasCurrent ? EngineRun.Current : null;
        Process process = Process.Start(start) ?? throw new InvalidOperationException($"'{opener}' did not start.");
        if (!exitTells)
        {
            process.Dispose();
            return;
        }
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            int code = process.ExitCode;
            process.Dispose();
            if (code != 0 && run is not null)
            {
                run.Post(() => ReportOpenFailure(url, $"'{opener}' exited with code {code}"));
            }
        };
    }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset()
    {
        QuitRequested = false;
        UrlOpenFailed = null;
    }

    private static string SystemOpener => OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    private static void ReportOpenFailure(string url, string reason)
    {
        Log.Warning($"Could not open the browser for {url}: {reason}");
        UrlOpenFailed?.Invoke(url);
    }
}
