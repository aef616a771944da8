using Zorvan.Engine.Hosting;
using Zorvan.Engine.Services;

namespace Zorvan.Engine.Tests.Services;

public sealed class UrlPolicyTests
{
    [Theory]
    [InlineData("https://zorvan.example/privacy", true)]
    [InlineData("http://zorvan.example/a?b=1&c=2", true)]
    [InlineData("mailto:support@zorvan.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://zorvan.example/x; rm -rf ~", false)]
    [InlineData("https://zorvan.example/$(reboot)", false)]
    [InlineData("https://zorvan.example/`id`", false)]
    [InlineData("https://zorvan.example/a|b", false)]
    [InlineData("--help", false)]
    [InlineData("zorvan.example/no-scheme", false)]
    [InlineData("", false)]
    public void Only_plain_web_and_mail_addresses_are_allowed(string url, bool allowed) =>
        Assert.Equal(allowed, UrlPolicy.IsAllowed(url, out _));

    [Theory]
    [InlineData(UrlPolicy.MaxLength, true)]
    [InlineData(UrlPolicy.MaxLength + 1, false)]
    [InlineData(200000, false)]
    public void An_address_longer_than_a_real_page_is_refused(int length, bool allowed)
    {
        const string start = "https://zorvan.example/?q=";
        Assert.Equal(allowed, UrlPolicy.IsAllowed(start + new string('a', length - start.Length), out _));
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("exits")]
    public void An_address_the_opener_cannot_open_is_named_in_the_log_and_to_the_host(string how)
    {
        const string address = "https://zorvan.example/privacy";
        using HeadlessHarness harness = HeadlessHarness.Start();
        var failed = new List<string>();
        AppServices.UrlOpenFailed = failed.Add;
        Action<string> previous = AppServices.UrlLauncher;
        AppServices.UrlLauncher = how == "throws"
            ? _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory")
            : url => AppServices.LaunchWithOpener("false", url, exitTells: true);
        try
        {
            AppServices.OpenUrl(address);
            // The opener's exit comes on its own time: frames are stepped until it is reported or 5 s have passed.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (failed.Count == 0 && waited.Elapsed < TimeSpan.FromSeconds(5))
            {
                harness.Step();
                Thread.Sleep(5);
            }
        }
        finally
        {
            AppServices.UrlLauncher = previous;
        }

        Assert.Equal([address], failed);
        Assert.Contains(harness.LogLines, l => l.StartsWith("[Warning] Could not open the browser for " + address, StringComparison.Ordinal));
    }

    [Fact]
    public void A_launch_that_fails_is_reported_as_a_failure_and_logged()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        Action<string> previous = AppServices.UrlLauncher;
        AppServices.UrlLauncher = _ => throw new System.ComponentModel.Win32Exception(7, "Argument list too long");
        try
        {
            Assert.False(AppServices.OpenUrl("https://zorvan.example/privacy"));
        }
        finally
        {
            AppServices.UrlLauncher = previous;
        }

        Assert.Contains(harness.LogLines, l => l.Contains("Argument list too long", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refused_address_never_reaches_the_opener_and_is_logged()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        var opened = new List<string>();
        Action<string> previous = AppServices.UrlLauncher;
        AppServices.UrlLauncher = opened.Add;
        try
        {
            Assert.False(AppServices.OpenUrl("file:///etc/passwd"));
            Assert.True(AppServices.OpenUrl("https://zorvan.example/privacy"));
        }
        finally
        {
            AppServices.UrlLauncher = previous;
        }

        Assert.Equal(new[] { "https://zorvan.example/privacy" }, opened);
        Assert.Contains(harness.LogLines, l => l.Contains("Refused", StringComparison.Ordinal));
    }
}
