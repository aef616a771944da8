namespace Zorvan.Game.Flow.UI;

/// <summary>The level-complete panel: while shown it listens for the next button as well as restart and home.</summary>
public abstract class ZoLevelCompletePanelBase : ZoLevelPanelBase
{
    private Action? _onNextButtonPressed;

    public override void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoNextButton)
        {
            _onNextButtonPressed?.Invoke();
            return;
        }
        base.OnZoEvent(eventData);
    }

    public abstract void NextButtonPressed();

    protected override void OnEnable()
    {
        base.OnEnable();
        _onNextButtonPressed += NextButtonPressed;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _onNextButtonPressed -= NextButtonPressed;
    }
}
