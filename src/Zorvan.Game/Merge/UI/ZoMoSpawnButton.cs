using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.UI;

/// <summary>Buys an agent for the current spawn price. It hides itself when the match starts.</summary>
public class ZoMoSpawnButton : ZoMergePhaseButton
{
    public ZoTilesBase.BaseId baseId = new(1, ZoTilesBase.BaseType.Player);
}
