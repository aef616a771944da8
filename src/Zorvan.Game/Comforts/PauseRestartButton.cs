using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Comforts;

/// <summary>Starts the running level again from the pause menu.</summary>
public class PauseRestartButton : ZoUIButton
{
}
