using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.UI;

/// <summary>The level-failed panel: while shown it listens for the restart and home buttons.</summary>
public abstract class ZoLevelFailedPanelBase : ZoUIPanel, IZoEventListener<ZoUIButtonEvent>
{
    private Action? _onRestartButtonPressed;

    private Action? _onHomeButtonPressed;

    public virtual void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case ZoRestartButton:
                _onRestartButtonPressed?.Invoke();
                break;
            case ZoHomeButton:
                _onHomeButtonPressed?.Invoke();
                break;
        }
    }

    public abstract void RestartButtonPressed();

    public abstract void HomeButtonPressed();

    protected override void OnEnable()
    {
        base.OnEnable();
        _onRestartButtonPressed += RestartButtonPressed;
        _onHomeButtonPressed += HomeButtonPressed;
        this.ZoEventStartListening();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _onRestartButtonPressed -= RestartButtonPressed;
        _onHomeButtonPressed -= HomeButtonPressed;
        this.ZoEventStopListening();
    }
}
