namespace Zorvan.Game.Flow.Points;

/// <summary>Shows the points that failing the current level pays, as the scene's level manager reports them.</summary>
public class ZoPointsOnLevelFail : ZoLevelRewardText
{
    protected override int RewardOf(IZoLevelRewards rewards) => rewards.PointsOnLevelFail;
}
