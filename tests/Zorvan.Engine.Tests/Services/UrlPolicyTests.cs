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
