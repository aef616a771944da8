using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.Stats;

/// <summary>Opens the stats card.</summary>
public class StatsButton : ZoUIButton
{
}
