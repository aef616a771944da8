using Zorvan.Engine.Logging;
using Zorvan.Game.Flow;
using Zorvan.Platform.Analytics;

namespace Zorvan.Game.Services.Analytics;

/// <summary>
/// Reports level start, level up (success 1) and level end (success 0) with the level number to the event
/// service. Events are sent from the first level on, whether or not the dependency check has finished.
/// </summary>
public class ZoFirebaseAnalytics : ZoAnalyticsBase<ZoFirebaseAnalytics>
{
    public const string SuccessParameter = "success";

    // Written by the dependency check's completion, which may run on a worker thread.
    private volatile AnalyticsApp? _app;

    /// <summary>The service's application handle; null until the dependency check has passed.</summary>
    public AnalyticsApp? App
    {
        get => _app;
        private set => _app = value;
    }

    public override void LevelStart()
    {
        EventAnalytics.LogEvent(EventAnalytics.EventLevelStart, AnalyticsParameter.Of(EventAnalytics.ParameterLevel, ZoGameManager.LevelNumber));
        base.LevelStart();
    }

    public override void LevelComplete()
    {
        EventAnalytics.LogEvent(EventAnalytics.EventLevelUp,
            AnalyticsParameter.Of(SuccessParameter, 1),
            AnalyticsParameter.Of(EventAnalytics.ParameterLevel, ZoGameManager.LevelNumber));
        base.LevelComplete();
    }

    public override void LevelFailed()
    {
        EventAnalytics.LogEvent(EventAnalytics.EventLevelEnd,
            AnalyticsParameter.Of(SuccessParameter, 0),
            AnalyticsParameter.Of(EventAnalytics.ParameterLevel, ZoGameManager.LevelNumber));
        base.LevelFailed();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!IsKeptInstance)
        {
            return;
        }
        // Nothing waits for the check: it only stores the handle or logs why the service cannot be used.
        AnalyticsApp.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            DependencyStatus status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                App = AnalyticsApp.DefaultInstance;
            }
            else
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            }
        }, TaskContinuationOptions.ExecuteSynchronously);
    }
}
