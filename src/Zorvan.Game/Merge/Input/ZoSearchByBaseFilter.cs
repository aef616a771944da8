using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.Input;

/// <summary>Accepts only objects that belong to one of the allowed bases.</summary>
public class ZoSearchByBaseFilter : ZoSearchFilter
{
    public ZoTilesBase.BaseId[] allowedTileBases = [];

    public override bool ApplyFilter(SceneObject objToFilter)
    {
        ZoTilesBase? tilesBase = objToFilter.GetComponentInParent<ZoTilesBase>(true);
        return tilesBase is not null && Array.IndexOf(allowedTileBases, tilesBase.id) >= 0;
    }
}
