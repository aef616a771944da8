namespace Zorvan.Game.Flow.UI;

/// <summary>The panel that holds the level label.</summary>
public class ZoLevelInfoPanel : ZoUIPanel
{
}
