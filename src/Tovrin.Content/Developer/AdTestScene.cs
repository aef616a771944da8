using Tovrin.Content.Services;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Developer;

/// <summary>
/// The court with the ad facade and the ad debug panel: the banner shows at the bottom once the network is up.
/// The rewarded variant opens a rewarded ad as soon as one is ready, for unattended runs.
/// </summary>
public static class AdTestScene
{
    public const string Name = "Ad Test";
    public const string RewardedName = "Ad Test Rewarded";

    public static void Build()
    {
        SandboxScene.BuildCourt();
        TovrinAds.AddFacade();
        AdTestScreen.Build();
    }

    public static void BuildRewarded()
    {
        SandboxScene.BuildCourt();
        TovrinAds.AddFacade();
        var autoShow = new SceneObject("Rewarded On Ready").AddComponent<AdTestRewardedOnReady>();
        autoShow.adTest = AdTestScreen.Build();
    }
}
