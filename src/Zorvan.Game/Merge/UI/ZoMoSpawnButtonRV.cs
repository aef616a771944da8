using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.UI;

/// <summary>Gets an agent for watching a rewarded ad; offered only when a spawn cannot be paid. It hides itself when the match starts.</summary>
public class ZoMoSpawnButtonRV : ZoMergePhaseButton
{
    public ZoTilesBase.BaseId baseId = new(1, ZoTilesBase.BaseType.Player);
}
