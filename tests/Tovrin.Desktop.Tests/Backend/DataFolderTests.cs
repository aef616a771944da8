using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class DataFolderTests
{
    private const string Home = "/home/ada";

    public static TheoryData<DesktopPlatform, string?, string?, string> Folders => new()
    {
        // A Linux player's progress stays where it always was.
        { DesktopPlatform.Linux, null, null, "/home/ada/.local/share/tovrin" },
        { DesktopPlatform.Linux, "XDG_DATA_HOME", "/data/ada", "/data/ada/tovrin" },
        { DesktopPlatform.Linux, "XDG_DATA_HOME", "  ", "/home/ada/.local/share/tovrin" },
        { DesktopPlatform.Linux, "XDG_DATA_HOME", "relative/share", "/home/ada/.local/share/tovrin" },
        { DesktopPlatform.Linux, "APPDATA", "/roaming", "/home/ada/.local/share/tovrin" },
        { DesktopPlatform.Windows, "APPDATA", "/Users/ada/AppData/Roaming", "/Users/ada/AppData/Roaming/Tovrin" },
        { DesktopPlatform.Windows, null, null, "/home/ada/AppData/Roaming/Tovrin" },
        { DesktopPlatform.Windows, "XDG_DATA_HOME", "/data/ada", "/home/ada/AppData/Roaming/Tovrin" },
        { DesktopPlatform.MacOS, null, null, "/home/ada/Library/Application Support/Tovrin" },
        { DesktopPlatform.MacOS, "XDG_DATA_HOME", "/data/ada", "/home/ada/Library/Application Support/Tovrin" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Each_system_keeps_progress_in_its_own_place_for_application_data(
        DesktopPlatform platform, string? variable, string? value, string expected)
    {
        string folder = DataFolder.For(platform, name => name == variable ? value : null, Home);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void The_store_of_this_run_lies_in_the_data_folder_of_this_system()
    {
        Assert.Equal(Path.Combine(DataFolder.Current, "preferences.db"), DesktopHost.PreferencesPathFor(null));
    }
}
