namespace Zorvan.Platform.Analytics;

/// <summary>The event service's application handle, and the dependency check that must pass before it is used.</summary>
public sealed class AnalyticsApp
{
    private AnalyticsApp(string name)
    {
        Name = name;
    }

    /// <summary>The app's default handle; one for the whole process, holding nothing that changes.</summary>
    public static AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    public string Name { get; }

    /// <summary>
    /// Checks (and would fix) what the service needs on the device. The outcome is taken from the run's settings when
    /// the check starts; with a delay it completes on a worker thread, without one it is already complete.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        AnalyticsSettings settings = AnalyticsLog.Settings;
        DependencyStatus status = settings.dependencyStatus;
        float delay = settings.dependencyCheckDelay;
        if (!(delay > 0f))
        {
            return Task.FromResult(status);
        }
        return Task.Run(async () =>
        {
            await Task.Delay(TimeSpan.FromSeconds(delay)).ConfigureAwait(false);
            return status;
        });
    }

    public override string ToString() => Name;
}
