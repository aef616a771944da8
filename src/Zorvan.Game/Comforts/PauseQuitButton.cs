using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Comforts;

/// <summary>Quits the game from the pause menu.</summary>
public class PauseQuitButton : ZoUIButton
{
}
