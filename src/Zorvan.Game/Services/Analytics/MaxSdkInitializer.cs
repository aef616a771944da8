using Zorvan.Engine.Objects;

namespace Zorvan.Game.Services.Analytics;

/// <summary>
/// Holds the ad-mediation service's key. The mediation service is not part of this build, so creation does
/// nothing; the key stays an authored setting for when it is.
/// </summary>
public class MaxSdkInitializer : Component
{
    public string sdkKey = string.Empty;

    protected override void OnCreate()
    {
    }
}
