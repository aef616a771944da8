using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Services.Ads;

/// <summary>Something that can be handed the ad network's reward record.</summary>
public interface IZoGoogleReward
{
    void Reward(AdReward reward);
}
