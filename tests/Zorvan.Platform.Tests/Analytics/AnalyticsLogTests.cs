using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Platform.Analytics;

namespace Zorvan.Platform.Tests.Analytics;

public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Every_run_starts_with_an_empty_in_memory_sink()
    {
        using (HeadlessHarness.Start())
        {
            EventAnalytics.LogEvent(EventAnalytics.EventLevelStart, AnalyticsParameter.Of(EventAnalytics.ParameterLevel, 3));
            Assert.Single(((MemoryAnalyticsSink)AnalyticsLog.Sink).Events);
        }
        using (HeadlessHarness.Start())
        {
            Assert.Empty(((MemoryAnalyticsSink)AnalyticsLog.Sink).Events);
            Assert.Empty(AnalyticsLog.Recent);
        }
    }

    [Fact]
    public void The_event_log_file_holds_one_json_line_per_event_and_keeps_growing_across_restarts()
    {
        string path = Path.Combine(_folder, "data", FileAnalyticsSink.FileName);
        using (HeadlessHarness.Start())
        {
            AnalyticsLog.Sink = new FileAnalyticsSink(path);
            EventAnalytics.LogEvent(EventAnalytics.EventLevelUp, AnalyticsParameter.Of("success", 1), AnalyticsParameter.Of(EventAnalytics.ParameterLevel, 7));
            ProgressionAnalytics.NewProgressionEvent(ProgressionStatus.Complete, "7", 1200);
        }
        var restartedAt = new DateTime(2026, 3, 7, 14, 5, 9, 250, DateTimeKind.Local);
        using (HeadlessHarness.Start())
        {
            WallClock.Use(new FakeTimeProvider(restartedAt));
            AnalyticsLog.Sink = new FileAnalyticsSink(path);
            EventAnalytics.LogEvent(EventAnalytics.EventLevelStart, AnalyticsParameter.Of(EventAnalytics.ParameterLevel, 8));
        }

        string[] lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        JsonElement[] events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal(new[] { "level_up", "progression", "level_start" }, events.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal(new[] { "events", "progression", "events" }, events.Select(e => e.GetProperty("service").GetString()));
        JsonElement levelUp = events[0].GetProperty("parameters");
        Assert.Equal(new[] { "success", "level" }, levelUp.EnumerateObject().Select(p => p.Name));
        Assert.Equal(7, levelUp.GetProperty("level").GetInt32());
        JsonElement progression = events[1].GetProperty("parameters");
        Assert.Equal("Complete", progression.GetProperty("status").GetString());
        Assert.Equal("7", progression.GetProperty("progression01").GetString());
        Assert.Equal(1200, progression.GetProperty("score").GetInt32());
        Assert.Equal(restartedAt.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            events[2].GetProperty("time").GetString());
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        // A folder where the file should be: every append fails.
        string path = Path.Combine(_folder, "blocked");
        Directory.CreateDirectory(path);
        AnalyticsLog.Sink = new FileAnalyticsSink(path);

        EventAnalytics.LogEvent(EventAnalytics.EventLevelStart);
        EventAnalytics.LogEvent(EventAnalytics.EventLevelStart);

        Assert.Single(harness.LogLines, l => l.StartsWith("[Warning] The analytics event log", StringComparison.Ordinal));
        Assert.Equal(2, AnalyticsLog.Recent.Count);
    }

    [Fact]
    public void The_developer_view_lists_the_last_events_newest_last_and_goes_when_switched_off()
    {
        using HeadlessHarness harness = HeadlessHarness.Start();
        for (int level = 1; level <= 10; level++)
        {
            EventAnalytics.LogEvent(EventAnalytics.EventLevelStart, AnalyticsParameter.Of(EventAnalytics.ParameterLevel, level));
        }
        AnalyticsLog.ShowOnScreen = true;
        harness.Step();

        string[] shown = SceneObject.FindAll<ScreenText>().Select(t => t.text).Where(t => t.Contains("level_start", StringComparison.Ordinal)).ToArray();
        Assert.Equal(8, shown.Length);
        Assert.EndsWith("events: level_start level=3", shown[0]);
        Assert.EndsWith("events: level_start level=10", shown[^1]);

        AnalyticsLog.ShowOnScreen = false;
        harness.Step();
        Assert.DoesNotContain(SceneObject.FindAll<ScreenText>(), t => t.text.Contains("level_start", StringComparison.Ordinal));
    }
}
