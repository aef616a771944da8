using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Merge.UI;

/// <summary>Next and home both advance to the next level; restart plays this one again.</summary>
public class ZoMergerLevelCompletePanel : ZoLevelCompletePanel
{
    /// <summary>
    /// Raises both stored level counters and loads the level as the panel goes. The counters rise with the load,
    /// not on the press, so a second press while the panel shrinks away cannot skip a level.
    /// </summary>
    public override void NextButtonPressed()
    {
        ActionJustBeforeDisabling = Advance;
        DisablePanel();
    }

    public override void RestartButtonPressed()
    {
        ActionJustBeforeDisabling = ZoGameManager.Restart;
        DisablePanel();
    }

    public override void HomeButtonPressed() => NextButtonPressed();

    private static void Advance()
    {
        // Past the last whole number the counters stay there: a wrapped level number would read "Level--2147483648".
        ZoGameManager.CurrentLevel = ZoUtilities.AddSaturated(ZoGameManager.CurrentLevel, 1);
        ZoGameManager.LevelNumber = ZoUtilities.AddSaturated(ZoGameManager.LevelNumber, 1);
        ZoGameManager.Instance.LoadLevel();
    }
}
