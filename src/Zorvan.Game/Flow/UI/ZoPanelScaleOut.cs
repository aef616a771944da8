namespace Zorvan.Game.Flow.UI;

/// <summary>How the level panels go: shrinking away through a <see cref="ZoDoScale"/> among their children, then hiding.</summary>
internal static class ZoPanelScaleOut
{
    /// <summary>
    /// Finds the panel's scale tween when it is not known yet, scales out and runs <paramref name="hide"/> when that
    /// ends; without a scale tween among the panel's children it hides at once.
    /// </summary>
    public static void Hide(ZoUIPanel panel, ref ZoDoScale? doScale, Action hide)
    {
        doScale ??= panel.GetComponentInChildren<ZoDoScale>();
        if (doScale is not null)
        {
            doScale.ScaleOut(hide);
        }
        else
        {
            hide();
        }
    }
}
