using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Merge.UI;

/// <summary>Restart and home both play the level again.</summary>
public class ZoMergerLevelFailedPanel : ZoLevelFailedPanel
{
    public override void RestartButtonPressed()
    {
        ActionJustBeforeDisabling = ZoGameManager.Restart;
        DisablePanel();
    }

    public override void HomeButtonPressed() => RestartButtonPressed();
}
