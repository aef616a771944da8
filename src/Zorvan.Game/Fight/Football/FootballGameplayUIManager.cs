using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Fight.Football;

/// <summary>The screen of a football level: a tutorial level completes on the panel without the rewarded multiplier.</summary>
public class FootballGameplayUIManager : ZoMergerGameplayUIManager
{
    public ZoLevelCompletePanel? levelCompletePanelWithoutMultiplier;

    public override void EnableLevelComplete(bool state)
    {
        if (ZoLevelManager.Instance is { TutorialLevel: true })
        {
            levelCompletePanelWithoutMultiplier?.Activate(state);
            return;
        }
        base.EnableLevelComplete(state);
    }
}
