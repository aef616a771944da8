namespace Zorvan.Game.Flow.UI;

/// <summary>A panel shown and hidden by activating its scene object.</summary>
public class ZoUIPanel : ZoUIPanelBase
{
    private ZoDoScale? _popScale;

    /// <summary>Run once by the next <see cref="DisablePanel"/>, then cleared.</summary>
    protected Action? ActionJustBeforeDisabling { get; set; }

    public override void EnablePanel() => SceneObject.SetActive(true);

    public override void DisablePanel() => Hide();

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

    /// <summary>Scales out through the panel's <see cref="ZoDoScale"/> and hides when that ends; without one it hides at once.</summary>
    protected void HideAfterScaleOut()
    {
        FindPopScale();
        if (_popScale is not null)
        {
            _popScale.ScaleOut(Hide);
        }
        else
        {
            Hide();
        }
    }

    /// <summary>Looks up the panel's <see cref="ZoDoScale"/> once, among its active children.</summary>
    protected void FindPopScale() => _popScale ??= GetComponentInChildren<ZoDoScale>();

    protected override void OnEnable() => onPanelEnable?.Invoke();

    protected override void OnDisable() => onPanelDisable?.Invoke();

    private void Hide()
    {
        ActionJustBeforeDisabling?.Invoke();
        SceneObject.SetActive(false);
        ActionJustBeforeDisabling = null;
    }
}
