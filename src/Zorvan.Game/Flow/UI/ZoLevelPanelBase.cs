using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.UI;

/// <summary>
/// What the level-complete and level-failed panels share: while shown they listen for the restart and home buttons.
/// The handlers are added on every enable and removed on every disable, so a panel shown several times handles each
/// press once.
/// </summary>
public abstract class ZoLevelPanelBase : ZoUIPanel, IZoEventListener<ZoUIButtonEvent>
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
