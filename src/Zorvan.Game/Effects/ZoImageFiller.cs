using Zorvan.Engine.Interface;

namespace Zorvan.Game.Effects;

/// <summary>Runs the fill amount of an image (found on its own object when not set).</summary>
public class ZoImageFiller : ZoFillerBase
{
    public ScreenImage? img;

    protected override void Init()
    {
        base.Init();
        img ??= GetComponent<ScreenImage>();
        if (setValueOnStart && img is not null)
        {
            img.FillAmount = valueOnStart;
        }
    }

    protected override void OnUpdate()
    {
        if (!CanFill)
        {
            return;
        }
        base.OnUpdate();
        if (img is not null)
        {
            img.FillAmount = CurrentValue;
        }
    }
}
