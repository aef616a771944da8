using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Ads;

namespace Tovrin.Content.Developer;

/// <summary>Presses the debug screen's rewarded control once, as soon as a rewarded ad is ready (for unattended runs).</summary>
public sealed class AdTestRewardedOnReady : Component
{
    public ZoGoogleAdTest? adTest;

    protected override void OnUpdate()
    {
        if (adTest is null || !ZoAds.Instance.IsRewardedAvailable())
        {
            return;
        }
        adTest.ShowRewardedAd();
        Enabled = false;
    }
}
