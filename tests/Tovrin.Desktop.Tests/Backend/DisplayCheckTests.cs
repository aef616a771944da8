using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_display_name_the_problem_names_the_variable_and_the_virtual_display_without_probing(string? display)
    {
        DisplayReport report = DisplayCheck.Run(DesktopPlatform.Linux, display, _ => throw new InvalidOperationException("no probe without a display"));

        Assert.Contains("DISPLAY", report.Problem);
        Assert.Contains("xvfb-run", report.Problem);
    }

    [Fact]
    public void A_probe_that_finds_something_missing_gets_the_advice_and_one_that_finds_nothing_passes_its_renderer_on()
    {
        DisplayReport missing = DisplayCheck.Run(DesktopPlatform.Linux, ":5", _ => new DisplayReport("No OpenGL.", SoftwareRenderer: false));
        DisplayReport fine = DisplayCheck.Run(DesktopPlatform.Linux, ":5", _ => new DisplayReport(null, SoftwareRenderer: true));

        Assert.StartsWith("No OpenGL.", missing.Problem);
        Assert.Contains("xvfb-run", missing.Problem);
        Assert.Equal(new DisplayReport(null, SoftwareRenderer: true), fine);
    }

    [Theory]
    [InlineData("Mesa Project and SGI", false, true)]
    [InlineData("Mesa Project and SGI", true, false)]
    [InlineData("NVIDIA Corporation", false, false)]
    [InlineData("", false, false)]
    public void Only_Mesa_without_direct_rendering_counts_as_software(string vendor, bool direct, bool software)
    {
        Assert.Equal(software, DisplayCheck.IsSoftware(vendor, direct));
    }

    [Theory]
    [InlineData(DesktopPlatform.Windows)]
    [InlineData(DesktopPlatform.MacOS)]
    public void Other_systems_open_the_window_without_an_X_display_and_are_never_probed(DesktopPlatform platform)
    {
        DisplayReport report = DisplayCheck.Run(platform, null, _ => throw new InvalidOperationException("no X probe off Linux"));

        Assert.Equal(default, report);
    }
}
