using System.Globalization;
using Zorvan.Game.Flow;
using Zorvan.Platform.Analytics;

namespace Zorvan.Game.Services.Analytics;

/// <summary>
/// Reports progression start, complete and fail with the level number as text and the wallet as score. The
/// service is initialised on the first frame and again on every tracking-authorisation answer.
/// </summary>
public class ZoGameAnalytics : ZoAnalyticsBase<ZoGameAnalytics>, ITrackingAuthorizationListener
{
    public override void LevelStart()
    {
        SendProgression(ProgressionStatus.Start);
        base.LevelStart();
    }

    public override void LevelComplete()
    {
        SendProgression(ProgressionStatus.Complete);
        base.LevelComplete();
    }

    public override void LevelFailed()
    {
        SendProgression(ProgressionStatus.Fail);
        base.LevelFailed();
    }

    public void GameAnalyticsATTListenerNotDetermined() => ProgressionAnalytics.Initialize();

    public void GameAnalyticsATTListenerRestricted() => ProgressionAnalytics.Initialize();

    public void GameAnalyticsATTListenerDenied() => ProgressionAnalytics.Initialize();

    public void GameAnalyticsATTListenerAuthorized() => ProgressionAnalytics.Initialize();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (IsKeptInstance)
        {
            ProgressionAnalytics.Initialize();
        }
    }

    private static void SendProgression(ProgressionStatus status) =>
        ProgressionAnalytics.NewProgressionEvent(status, ZoGameManager.LevelNumber.ToString(CultureInfo.InvariantCulture), ZoGameManager.Points);
}
