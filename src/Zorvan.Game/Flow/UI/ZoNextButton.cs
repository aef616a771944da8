namespace Zorvan.Game.Flow.UI;

/// <summary>Goes on to the next level.</summary>
public class ZoNextButton : ZoUIButton
{
}
