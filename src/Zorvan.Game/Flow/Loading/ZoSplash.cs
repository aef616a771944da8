using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Flow.Loading;

/// <summary>The first screen: after a pause it covers the screen and has the game manager load the current level.</summary>
public class ZoSplash : Component
{
    public float delayBeforeNextScene = 4f;

    /// <summary>Shorter than the fade, so the level load starts while the cover is still fading in.</summary>
    public float delayBeforeSceneSwitch = 0.2f;

    public ZoFadePanel? fadePanel;

    protected override void OnFirstFrame() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return ZoUtilities.GetWaitForSeconds(delayBeforeNextScene);
        fadePanel?.FadeIn(false);
        yield return ZoUtilities.GetWaitForSeconds(delayBeforeSceneSwitch);
        ZoGameManager.Instance.LoadLevel();
    }
}
