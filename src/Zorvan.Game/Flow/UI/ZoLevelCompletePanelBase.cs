using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.UI;

/// <summary>
/// The level-complete panel: while shown it listens for the next, restart and home buttons. Its handlers are added
/// on every enable and removed on every disable, so a panel shown several times handles each press once.
/// </summary>
public abstract class ZoLevelCompletePanelBase : ZoUIPanel, IZoEventListener<ZoUIButtonEvent>
{
    private Action? _onNextButtonPressed;

    private Action? _onRestartButtonPressed;

    private Action? _onHomeButtonPressed;

    public virtual void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case ZoNextButton:
                _onNextButtonPressed?.Invoke();
                break;
            case ZoRestartButton:
                _onRestartButtonPressed?.Invoke();
                break;
            case ZoHomeButton:
                _onHomeButtonPressed?.Invoke();
                break;
        }
    }

    public abstract void NextButtonPressed();

    public abstract void RestartButtonPressed();

    public abstract void HomeButtonPressed();

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening();
        _onNextButtonPressed += NextButtonPressed;
        _onRestartButtonPressed += RestartButtonPressed;
        _onHomeButtonPressed += HomeButtonPressed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening();
        _onNextButtonPressed -= NextButtonPressed;
        _onRestartButtonPressed -= RestartButtonPressed;
        _onHomeButtonPressed -= HomeButtonPressed;
    }
}
