using Tovrin.Content.Developer;
using Zorvan.Engine.Hosting;
using Zorvan.Platform.Analytics;

namespace Tovrin.Content.Tests.Developer;

public sealed class AnalyticsKeysTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(false, new[] { true, false })]
    [InlineData(true, new[] { false, true })]
    public void The_developer_key_shows_and_hides_the_last_events(bool shownFromStart, bool[] afterEachTap)
    {
        AnalyticsKeys.Install(shownFromStart);
        Assert.Equal(shownFromStart, AnalyticsLog.ShowOnScreen);

        foreach (bool expected in afterEachTap)
        {
            _harness.TapKey(AnalyticsKeys.Toggle);
            Assert.Equal(expected, AnalyticsLog.ShowOnScreen);
        }
    }
}
