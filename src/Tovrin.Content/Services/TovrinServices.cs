using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Analytics;
using Zorvan.Game.Services.Review;

namespace Tovrin.Content.Services;

/// <summary>
/// The outside services a level scene places besides the ads: the analytics adapters, the start-up holders of the
/// attribution and mediation keys, the review prompt (asked when level 5 is completed) and the starter of the
/// offline earnings. The managers of the first level of a run stay for the whole run; the copies later levels
/// bring remove themselves.
/// </summary>
public static class TovrinServices
{
    public static void Add()
    {
        new SceneObject("Firebase Analytics").AddComponent<ZoFirebaseAnalytics>().enableLogs = true;
        new SceneObject("Game Analytics").AddComponent<ZoGameAnalytics>().enableLogs = true;
        new SceneObject("Orsk Analytics").AddComponent<ZoOrskAnalytics>();
        var startUp = new SceneObject("Service Start-up");
        startUp.AddComponent<AdjustSdkInitializer>();
        startUp.AddComponent<MaxSdkInitializer>();
        new SceneObject("In-App Review").AddComponent<ZoInAppReviewManager>();
        new SceneObject("Offline Earnings Starter").AddComponent<OfflineEarningStarter>();
    }
}
