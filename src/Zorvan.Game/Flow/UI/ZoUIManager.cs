using Zorvan.Game.Core;

namespace Zorvan.Game.Flow.UI;

/// <summary>The level scene's home screen and fade cover.</summary>
public class ZoUIManager : ZoSingleton<ZoUIManager>
{
    public ZoMainMenu? mainMenu;

    public ZoFadePanel? fadePanel;

    public virtual void EnableMainMenu(bool state)
    {
        if (state)
        {
            mainMenu?.EnablePanel();
        }
        else
        {
            mainMenu?.DisablePanel();
        }
    }

    /// <summary>Covers the screen.</summary>
    public virtual void FadeIn(bool fadeImmediately) => fadePanel?.FadeIn(fadeImmediately);

    /// <summary>Uncovers the screen.</summary>
    public virtual void FadeOut(bool fadeImmediately) => fadePanel?.FadeOut(fadeImmediately);
}
