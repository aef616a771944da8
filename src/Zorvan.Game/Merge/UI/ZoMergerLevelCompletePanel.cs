using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Merge.UI;

/// <summary>Next and home both advance to the next level; restart plays this one again.</summary>
public class ZoMergerLevelCompletePanel : ZoLevelCompletePanel
{
    /// <summary>Raises both stored level counters, then loads the level as the panel goes.</summary>
    public override void NextButtonPressed()
    {
        ZoGameManager.CurrentLevel += 1;
        ZoGameManager.LevelNumber += 1;
        ActionJustBeforeDisabling = () => ZoGameManager.Instance.LoadLevel();
        DisablePanel();
    }

    public override void RestartButtonPressed()
    {
        ActionJustBeforeDisabling = () => ZoGameManager.Instance.RestartLevel();
        DisablePanel();
    }

    public override void HomeButtonPressed() => NextButtonPressed();
}
