namespace Zorvan.Game.Flow.UI;

/// <summary>The gear on the home screen: opens the settings panel.</summary>
public class ZoSettingsButton : ZoUIButton
{
}
