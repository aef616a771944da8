using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>Developer keys: space starts the match, N spawns onto the base.</summary>
public class ZoMergerGameEventTester : Component
{
    public int baseId = 1;

    public ZoTilesBase.BaseType baseType = ZoTilesBase.BaseType.Player;

    public void Fight() => ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);

    public void SpawnTile() => TilesBaseEvent.Trigger(new ZoTilesBase.BaseId(baseId, baseType), TilesBaseEventTypes.SpawnBaseObject);

    protected override void OnUpdate()
    {
        if (Controls.KeyDown(Key.Space))
        {
            Fight();
        }
        if (Controls.KeyDown(Key.N))
        {
            SpawnTile();
        }
    }
}
