namespace Zorvan.Game.Services.Analytics;

/// <summary>An adapter for a service the game no longer reports to: every report is empty, so it sends and logs nothing.</summary>
public class ZoOrskAnalytics : ZoAnalyticsBase<ZoOrskAnalytics>
{
    public override void GameStart()
    {
    }

    public override void LevelStart()
    {
    }

    public override void LevelComplete()
    {
    }

    public override void LevelFailed()
    {
    }

    public override void LevelRestart()
    {
    }
}
