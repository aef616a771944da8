namespace Zorvan.Game.Flow.UI;

/// <summary>The home screen of a level.</summary>
public class ZoMainMenu : ZoUIPanel
{
}
