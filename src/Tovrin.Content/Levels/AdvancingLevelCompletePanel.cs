using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Levels;

/// <summary>
/// The level-complete panel of the level scenes: next and home advance to the following level, restart plays this
/// one again. The load starts once the panel has shrunk away.
/// </summary>
public class AdvancingLevelCompletePanel : ZoLevelCompletePanel
{
    public override void NextButtonPressed()
    {
        ActionJustBeforeDisabling = Advance;
        base.NextButtonPressed();
    }

    public override void RestartButtonPressed()
    {
        ActionJustBeforeDisabling = ZoGameManager.Restart;
        base.RestartButtonPressed();
    }

    public override void HomeButtonPressed() => NextButtonPressed();

    private static void Advance()
    {
        ZoGameManager.CurrentLevel++;
        ZoGameManager.LevelNumber++;
        ZoGameManager.Instance.LoadLevel();
    }
}
