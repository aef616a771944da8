using Zorvan.Engine.Objects;
using Zorvan.Game.Progression.OfflineEarnings;

namespace Tovrin.Content.Screens;

/// <summary>Shows the bonus button while an offline offer is unclaimed and its panel is closed.</summary>
public sealed class OfflineEarningReminder : Component
{
    public ZoOfflineEarningManager? manager;

    public OfflineEarningPanel? panel;

    public SceneObject? reopenButton;

    protected override void OnLateUpdate()
    {
        if (manager is null || panel is null || reopenButton is null)
        {
            return;
        }
        bool show = manager.OfflineEarning > 0f && !panel.SceneObject.ActiveSelf;
        if (reopenButton.ActiveSelf != show)
        {
            reopenButton.SetActive(show);
        }
    }
}
