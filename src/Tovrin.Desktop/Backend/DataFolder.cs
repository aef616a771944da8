namespace Tovrin.Desktop.Backend;

/// <summary>
/// Where the game keeps a player's progress (the preference store, its backups, the event log), in each system's
/// usual place for application data: Windows <c>%APPDATA%\Tovrin</c>, macOS <c>~/Library/Application Support/Tovrin</c>,
/// Linux <c>$XDG_DATA_HOME/tovrin</c>, else <c>~/.local/share/tovrin</c>.
/// </summary>
public static class DataFolder
{
    public const string PreferencesFileName = "preferences.db";

    /// <summary>The folder of this process's user on this system.</summary>
    public static string Current =>
        For(SystemPlatform.Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The folder on <paramref name="platform"/> for a user whose home is <paramref name="home"/>, reading the
    /// environment through <paramref name="environment"/>. A variable that is unset, blank or not an absolute path
    /// is passed over for the system's default, so a stray relative value never scatters progress over working folders.
    /// </summary>
    public static string For(DesktopPlatform platform, Func<string, string?> environment, string home) => platform switch
    {
        DesktopPlatform.Windows => Path.Combine(
            Absolute(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), "Tovrin"),
        DesktopPlatform.MacOS => Path.Combine(home, "Library", "Application Support", "Tovrin"),
        _ => Path.Combine(Absolute(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), "tovrin"),
    };

    private static string? Absolute(string? path) =>
        string.IsNullOrWhiteSpace(path) || !Path.IsPathRooted(path) ? null : path;
}
