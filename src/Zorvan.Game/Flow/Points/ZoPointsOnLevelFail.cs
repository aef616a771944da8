using Zorvan.Engine.Logging;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Flow.Points;

/// <summary>Shows the points that failing the current level pays, as the scene's level manager reports them.</summary>
public class ZoPointsOnLevelFail : ZoUITextBase
{
    public bool updatePointsOnStart;

    public void UpdatePoints()
    {
        if (ZoLevelManager.Instance is not IZoLevelRewards rewards)
        {
            Log.Warning($"'{Name}' shows a level reward, but the scene's level manager pays none.");
            return;
        }
        UpdateText(ZoUtilities.ConvertNumberToShorthand(rewards.PointsOnLevelFail, 2));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (updatePointsOnStart)
        {
            UpdatePoints();
        }
    }
}
