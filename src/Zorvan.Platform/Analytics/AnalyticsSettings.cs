namespace Zorvan.Platform.Analytics;

/// <summary>How the analytics stand-ins behave, so the failure paths can be run.</summary>
public sealed class AnalyticsSettings
{
    /// <summary>What the dependency check of the event service reports.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Available;

    /// <summary>Real seconds the dependency check takes; it then completes on a worker thread. 0 completes at once.</summary>
    public float dependencyCheckDelay;
}
