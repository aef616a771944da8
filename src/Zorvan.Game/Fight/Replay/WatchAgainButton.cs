using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Fight.Replay;

/// <summary>Plays the match just played again, from the board it started with.</summary>
public class WatchAgainButton : ZoUIButton
{
}
