using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.Stats;

/// <summary>Closes the stats card.</summary>
public class StatsCloseButton : ZoUIButton
{
}
