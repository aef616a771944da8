using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Merge.UI;

/// <summary>
/// The screen of a sport with agent cards: a tutorial level completes on the panel without the rewarded multiplier,
/// and a newly reached agent level is shown on the new-player panel, which unlocks it under the sport's mark.
/// </summary>
public abstract class ZoSportGameplayUIManager : ZoMergerGameplayUIManager, IZoNewPlayerPanelHost
{
    public ZoLevelCompletePanel? levelCompletePanelWithoutMultiplier;

    public NewPlayerUnlockedPanel? newPlayerUnlockedPanel;

    /// <summary>The stem of the sport's unlock marks.</summary>
    protected abstract string PlayerUnlockKey { get; }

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
        NewPlayerUnlockedPanel.Show(newPlayerUnlockedPanel, agentData, PlayerUnlockKey);
}
