using Zorvan.Game.Core;

namespace Zorvan.Game.Flow.UI;

/// <summary>Shows and hides the level-complete and level-failed panels.</summary>
public class ZoGameplayUIManager : ZoSingleton<ZoGameplayUIManager>
{
    public ZoLevelCompletePanelBase? levelCompletePanel;

    public ZoLevelFailedPanelBase? levelFailedPanel;

    public virtual void EnableLevelComplete(bool state) => levelCompletePanel?.Activate(state);

    public virtual void EnableLevelFailed(bool state) => levelFailedPanel?.Activate(state);
}
