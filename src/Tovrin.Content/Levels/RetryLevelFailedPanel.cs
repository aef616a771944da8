using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Levels;

/// <summary>The level-failed panel of the level scenes: restart and home both play the level again.</summary>
public class RetryLevelFailedPanel : ZoLevelFailedPanel
{
    public override void RestartButtonPressed()
    {
        ActionJustBeforeDisabling = ZoGameManager.Restart;
        base.RestartButtonPressed();
    }

    public override void HomeButtonPressed() => RestartButtonPressed();
}
