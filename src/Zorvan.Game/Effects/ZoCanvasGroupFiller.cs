using Zorvan.Engine.Interface;

namespace Zorvan.Game.Effects;

/// <summary>Runs the opacity of a group of controls (found on its own object when not set).</summary>
public class ZoCanvasGroupFiller : ZoFillerBase
{
    public OpacityGroup? canvasGroup;

    protected override void Init()
    {
        base.Init();
        canvasGroup ??= GetComponent<OpacityGroup>();
        if (setValueOnStart && canvasGroup is not null)
        {
            canvasGroup.alpha = valueOnStart;
        }
    }

    protected override void OnUpdate()
    {
        if (!CanFill)
        {
            return;
        }
        base.OnUpdate();
        if (canvasGroup is not null)
        {
            canvasGroup.alpha = CurrentValue;
        }
    }
}
