namespace Zorvan.Platform.Analytics;

/// <summary>Keeps every event in memory, oldest first; the sink of every run unless the host sets another.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    private readonly List<AnalyticsEvent> _events = new();

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public void Record(AnalyticsEvent analyticsEvent) => _events.Add(analyticsEvent);
}
