namespace Zorvan.Platform.Analytics;

/// <summary>Receives the player's answer to the progression service's tracking-authorisation question.</summary>
public interface ITrackingAuthorizationListener
{
    void GameAnalyticsATTListenerNotDetermined();

    void GameAnalyticsATTListenerRestricted();

    void GameAnalyticsATTListenerDenied();

    void GameAnalyticsATTListenerAuthorized();
}
