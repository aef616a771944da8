/*
 * Shows the match manager's target goal count as text on the first frame, or 0 when no manager
 * exists.
 */
using System.Globalization;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>The goals the level needs, shown once.</summary>
public class BasketBallTargetGoals : ZoUITextBase
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateText((BasketBallMatchManager.Instance?.TargetGoals ?? 0).ToString(CultureInfo.InvariantCulture));
    }
}
