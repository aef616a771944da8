using Zorvan.Engine.Objects;

namespace Zorvan.Game.Services.Analytics;

/// <summary>
/// Holds the attribution service's app tokens. The attribution service is not part of this build, so starting it
/// does nothing; the tokens stay authored settings for when it is.
/// </summary>
public class AdjustSdkInitializer : Component
{
    public string androidAppToken = string.Empty;

    public string iosAppToken = string.Empty;

    /// <summary>Would start the attribution service with <paramref name="adjustAppToken"/>; without the service it does nothing.</summary>
    public void InitAdjust(string adjustAppToken)
    {
    }

    protected override void OnFirstFrame()
    {
    }
}
