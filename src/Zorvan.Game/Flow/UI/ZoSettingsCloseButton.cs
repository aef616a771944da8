namespace Zorvan.Game.Flow.UI;

/// <summary>Closes the settings panel.</summary>
public class ZoSettingsCloseButton : ZoUIButton
{
}
