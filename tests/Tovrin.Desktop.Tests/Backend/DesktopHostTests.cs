using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class DesktopHostTests
{
    [Theory]
    [InlineData("shot.png", 7, "shot-0007.png")]
    [InlineData("out/run.PNG", 120, "out/run-0120.PNG")]
    [InlineData("a.b/run.png", 12345, "a.b/run-12345.png")]
    public void A_film_strip_frame_is_saved_beside_the_screenshot_under_its_frame_number(string path, int frame, string expected)
    {
        Assert.Equal(expected, DesktopHost.NumberedPath(path, frame));
    }
}
