namespace Tovrin.Desktop.Backend;

/// <summary>The desktop systems the game is built for; where they differ (the data folder, the input sources), the host asks this.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
