using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Comforts;

/// <summary>Closes the pause menu and lets the game run on.</summary>
public class PauseResumeButton : ZoUIButton
{
}
