namespace Zorvan.Platform.Analytics;

/// <summary>
/// Stand-in for the progression analytics service: initialisation, and progression events of a status, the first
/// progression level as text and a score. Every event goes to <see cref="AnalyticsLog"/>; events sent before the
/// service was initialised are kept as well.
/// </summary>
public static class ProgressionAnalytics
{
    /// <summary>The service name written with each event.</summary>
    public const string Service = "progression";

    public const string ProgressionEvent = "progression";

    public static bool IsInitialized => Initializations > 0;

    /// <summary>How often the service was initialised in this run.</summary>
    public static int Initializations => AnalyticsLog.Runtime.ProgressionInitializations;

    public static void Initialize() => AnalyticsLog.Runtime.ProgressionInitializations++;

    public static void NewProgressionEvent(ProgressionStatus status, string progression01, int score)
    {
        ArgumentNullException.ThrowIfNull(progression01);
        AnalyticsLog.Record(Service, ProgressionEvent, new[]
        {
            AnalyticsParameter.Of("status", status.ToString()),
            AnalyticsParameter.Of("progression01", progression01),
            AnalyticsParameter.Of("score", score),
        });
    }
}
