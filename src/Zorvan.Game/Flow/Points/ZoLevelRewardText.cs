using Zorvan.Engine.Logging;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Flow.Points;

/// <summary>A text showing one of the points a level's end pays, as the scene's level manager reports them.</summary>
public abstract class ZoLevelRewardText : ZoUITextBase
{
    public bool updatePointsOnStart;

    public void UpdatePoints()
    {
        if (ZoLevelManager.Instance is not IZoLevelRewards rewards)
        {
            Log.Warning($"'{Name}' shows a level reward, but the scene's level manager pays none.");
            return;
        }
        UpdateText(ZoUtilities.ConvertNumberToShorthand(RewardOf(rewards), 2));
    }

    /// <summary>The reward this text shows.</summary>
    protected abstract int RewardOf(IZoLevelRewards rewards);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (updatePointsOnStart)
        {
            UpdatePoints();
        }
    }
}
