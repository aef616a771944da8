namespace Zorvan.Game.Flow.UI;

/// <summary>Leaves the home screen and starts the level.</summary>
public class ZoPlayButton : ZoUIButton
{
}
