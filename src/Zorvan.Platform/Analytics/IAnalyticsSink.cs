namespace Zorvan.Platform.Analytics;

/// <summary>Where the analytics services put the events they receive.</summary>
public interface IAnalyticsSink
{
    void Record(AnalyticsEvent analyticsEvent);
}
