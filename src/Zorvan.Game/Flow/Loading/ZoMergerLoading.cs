using System.Collections;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Routines;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Flow.Loading;

/// <summary>The loading bar of the loading scene: uncovers the screen, and when full swaps in the big picture and fades out.</summary>
public class ZoMergerLoading : ZoLoading
{
    private const float FadeDelay = 0.5f;

    public ScreenImage? buildingImage;

    public ScreenImage? sliderHandle;

    public Picture? bigBuilding;

    public ZoFadePanel? fadePanel;

    private Action? _completion;

    protected override void OnEnable()
    {
        fadePanel?.FadeOut(false);
        base.OnEnable();
        _completion ??= OnComplete;
        onProgressComplete += _completion;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        onProgressComplete -= _completion;
    }

    private void OnComplete()
    {
        if (sliderHandle is not null)
        {
            sliderHandle.Enabled = false;
        }
        if (buildingImage is not null)
        {
            buildingImage.picture = bigBuilding;
        }
        StartRoutine(FadeInAfterDelay());
    }

    private IEnumerator FadeInAfterDelay()
    {
        yield return new WaitSeconds(FadeDelay);
        fadePanel?.FadeIn(false);
    }
}
