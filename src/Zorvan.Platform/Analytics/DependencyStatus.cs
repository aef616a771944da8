namespace Zorvan.Platform.Analytics;

/// <summary>The outcome of the event service's dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableMissing = 1,
    UnavailableUpdating = 2,
    UnavailableOther = 3,
}
