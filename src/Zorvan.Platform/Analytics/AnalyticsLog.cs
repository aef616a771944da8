using Zorvan.Engine.Runtime;

namespace Zorvan.Platform.Analytics;

/// <summary>
/// Where the two analytics stand-ins record what they are sent: the run's sink (in memory unless the host sets the
/// event log file), the last few events, and a developer view of those events drawn over the game.
/// </summary>
public static class AnalyticsLog
{
    internal static AnalyticsRuntime Runtime => EngineRun.Current.System<AnalyticsRuntime>();

    public static IAnalyticsSink Sink
    {
        get => Runtime.Sink;
        set => Runtime.Sink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static AnalyticsSettings Settings
    {
        get => Runtime.Settings;
        set => Runtime.Settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Shows the last events in a strip over the game while true.</summary>
    public static bool ShowOnScreen
    {
        get => Runtime.ShowOnScreen;
        set => Runtime.ShowOnScreen = value;
    }

    /// <summary>The last events recorded in this run, oldest first.</summary>
    public static IReadOnlyCollection<AnalyticsEvent> Recent => Runtime.Recent;

    internal static void Record(string service, string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Runtime.Record(service, name, parameters);
}
