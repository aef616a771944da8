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
public class BasketBallGameplayUiManager : ZoMergerGameplayUIManager, IZoNewPlayerPanelHost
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

    public void EnableNewPlayerUnlockedPanel(AgentDataSo agentData) =>
        NewPlayerUnlockedPanel.Show(newPlayerUnlockedPanel, agentData, BasketBallMatchManager.PlayerUnlockKey);

    public void EnableBossLevelText(bool state) => bossLevelText?.SceneObject.SetActive(state);
}
