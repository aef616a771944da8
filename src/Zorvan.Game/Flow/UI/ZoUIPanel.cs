namespace Zorvan.Game.Flow.UI;

/// <summary>A panel shown and hidden by activating its scene object.</summary>
public class ZoUIPanel : ZoUIPanelBase
{
    /// <summary>Run once by the next <see cref="DisablePanel"/>, then cleared.</summary>
    protected Action? ActionJustBeforeDisabling { get; set; }

    public override void EnablePanel() => SceneObject.SetActive(true);

    public override void DisablePanel()
    {
        ActionJustBeforeDisabling?.Invoke();
        SceneObject.SetActive(false);
        ActionJustBeforeDisabling = null;
    }

    public override void Activate(bool state)
    {
        if (state)
        {
            EnablePanel();
        }
        else
        {
            DisablePanel();
        }
    }

    protected override void OnEnable() => onPanelEnable?.Invoke();

    protected override void OnDisable() => onPanelDisable?.Invoke();
}
