using Zorvan.Engine.Interface;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The gameplay screen of basketball levels: the boss banner, the complete panel without the reward multiplier in
/// tutorial levels, and the panel that shows a newly reached agent level.
/// </summary>
public class BasketBallGameplayUiManager : ZoMergerGameplayUIManager
{
    public ZoLevelCompletePanel? levelCompletePanelWithoutMultiplier;

    public NewPlayerUnlockedPanel? newPlayerUnlockedPanel;

    public ScreenText? bossLevelText;

    public override void EnableLevelComplete(bool state)
    {
        if (ZoLevelManager.Instance is { TutorialLevel: true })
        {
            levelCompletePanelWithoutMultiplier?.Activate(state);
            return;
        }
        base.EnableLevelComplete(state);
    }

    /// <summary>Hands the newly reached level to the new-player panel, which shows its card and unlocks it; a screen without the panel still unlocks the level.</summary>
    public void EnableNewPlayerUnlockedPanel(AgentDataSo agentData)
    {
        if (newPlayerUnlockedPanel is null)
        {
            BasketBallMatchManager.UnlockAgentLevel(agentData.LevelNumber);
            return;
        }
        newPlayerUnlockedPanel.NewCharacterUnlocked(agentData);
    }

    public void EnableBossLevelText(bool state) => bossLevelText?.SceneObject.SetActive(state);
}
