namespace Zorvan.Platform.Analytics;

/// <summary>
/// Stand-in for the event analytics service: events by name with named whole-number parameters, and the
/// service's predefined level events and level parameter. Every event goes to <see cref="AnalyticsLog"/>.
/// </summary>
public static class EventAnalytics
{
    /// <summary>The service name written with each event.</summary>
    public const string Service = "events";

    public const string EventLevelStart = "level_start";
    public const string EventLevelUp = "level_up";
    public const string EventLevelEnd = "level_end";
    public const string ParameterLevel = "level";

    /// <summary>Sends an event with its parameters in the given order.</summary>
    public static void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        AnalyticsLog.Record(Service, name, parameters);
    }
}
