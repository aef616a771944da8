using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// The screen of a football level: a tutorial level completes on the panel without the rewarded multiplier, and a
/// newly reached agent level is shown on the new-player panel, which unlocks it.
/// </summary>
public class FootballGameplayUIManager : ZoMergerGameplayUIManager, IZoNewPlayerPanelHost
{
    public ZoLevelCompletePanel? levelCompletePanelWithoutMultiplier;

    public NewPlayerUnlockedPanel? newPlayerUnlockedPanel;

    public override void EnableLevelComplete(bool state)
    {
        if (ZoLevelManager.Instance is { TutorialLevel: true })
        {
            levelCompletePanelWithoutMultiplier?.Activate(state);
            return;
        }
        base.EnableLevelComplete(state);
    }

    public void EnableNewPlayerUnlockedPanel(AgentDataSo agentData) =>
        NewPlayerUnlockedPanel.Show(newPlayerUnlockedPanel, agentData, FootballMatchManager.PlayerUnlockKey);
}
