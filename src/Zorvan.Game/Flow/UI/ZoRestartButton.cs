namespace Zorvan.Game.Flow.UI;

/// <summary>Plays the level again.</summary>
public class ZoRestartButton : ZoUIButton
{
}
