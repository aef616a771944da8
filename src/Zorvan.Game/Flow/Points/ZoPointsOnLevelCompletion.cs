namespace Zorvan.Game.Flow.Points;

/// <summary>Shows the points that completing the current level pays, as the scene's level manager reports them.</summary>
public class ZoPointsOnLevelCompletion : ZoLevelRewardText
{
    protected override int RewardOf(IZoLevelRewards rewards) => rewards.PointsOnLevelComplete;
}
