namespace Zorvan.Game.Flow.UI;

/// <summary>Leaves a finished level from its panel.</summary>
public class ZoHomeButton : ZoUIButton
{
}
