namespace Tovrin.Desktop.Backend;

/// <summary>The system this process runs on, as the host's choices per platform see it.</summary>
public static class SystemPlatform
{
    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;
}
