namespace Zorvan.Game.Flow.UI;

/// <summary>Hides itself on every button it handles, shrinking away through its <see cref="ZoDoScale"/> when it has one.</summary>
public class ZoLevelCompletePanel : ZoLevelCompletePanelBase
{
    private ZoDoScale? _doScale;

    public override void NextButtonPressed() => DisablePanel();

    public override void RestartButtonPressed() => DisablePanel();

    public override void HomeButtonPressed() => DisablePanel();

    /// <summary>Scales out first and hides when that ends; without a scale tween among its children it hides at once.</summary>
    public override void DisablePanel() => ZoPanelScaleOut.Hide(this, ref _doScale, base.DisablePanel);

    protected override void OnFirstFrame() => _doScale ??= GetComponentInChildren<ZoDoScale>();
}
