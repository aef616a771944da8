using Zorvan.Engine.Objects;

namespace Zorvan.Game.Flow.UI;

/// <summary>A screen panel that can be shown and hidden; the authored callbacks run as it is enabled and disabled.</summary>
public abstract class ZoUIPanelBase : Component
{
    public Action? onPanelEnable;

    public Action? onPanelDisable;

    public abstract void EnablePanel();

    public abstract void DisablePanel();

    public abstract void Activate(bool state);
}
