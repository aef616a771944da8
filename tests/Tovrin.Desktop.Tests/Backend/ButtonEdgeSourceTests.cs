using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class ButtonEdgeSourceTests
{
    [Theory]
    [InlineData(DesktopPlatform.Linux, ":0", ButtonEdgeSource.X11RawEvents)]
    [InlineData(DesktopPlatform.Linux, null, ButtonEdgeSource.SampledState)]
    [InlineData(DesktopPlatform.Linux, " ", ButtonEdgeSource.SampledState)]
    // An X server on another system (XQuartz, an X server for Windows) does not carry the game's window.
    [InlineData(DesktopPlatform.MacOS, ":0", ButtonEdgeSource.SampledState)]
    [InlineData(DesktopPlatform.Windows, ":0", ButtonEdgeSource.SampledState)]
    [InlineData(DesktopPlatform.Windows, null, ButtonEdgeSource.SampledState)]
    public void Raw_button_events_are_read_only_from_an_X_display_on_Linux(DesktopPlatform platform, string? display, ButtonEdgeSource expected)
    {
        Assert.Equal(expected, InputBridge.ButtonEdgesFor(platform, display));
    }
}
