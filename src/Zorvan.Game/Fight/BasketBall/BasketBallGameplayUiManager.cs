using Zorvan.Engine.Interface;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The gameplay screen of basketball levels: the boss banner, the complete panel without the reward multiplier in
/// tutorial levels, and the panel that shows a newly reached agent level.
/// </summary>
public class BasketBallGameplayUiManager : ZoSportGameplayUIManager
{
    public ScreenText? bossLevelText;

    protected override string PlayerUnlockKey => BasketBallMatchManager.PlayerUnlockKey;

    public void EnableBossLevelText(bool state) => bossLevelText?.SceneObject.SetActive(state);
}
