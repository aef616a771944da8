using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;

namespace Zorvan.Game.Merge.Input;

/// <summary>
/// Carries the merge rule: a tile is a target when it is empty or holds this very agent (the tile it was lifted
/// from), or when its agent equals this agent and the level table holds the next level.
/// </summary>
public class ZoSearchByDataFilter : ZoSearchFilter
{
    public string componentDescription = "Allows To Check Whether An Upgradable Object Is Available In Data Or Not.";

    public ZoMergerDataSo? data;

    private ZoMergeableObject? _mergeableObject;

    public override bool ApplyFilter(SceneObject objToFilter)
    {
        ZoTile? tile = objToFilter.GetComponent<ZoTile>();
        if (tile is null)
        {
            return false;
        }
        ZoMergeableObject? standing = tile.MergeableObject;
        _mergeableObject ??= GetComponent<ZoMergeableObject>();
        if (standing is null || ReferenceEquals(standing, _mergeableObject))
        {
            return true;
        }
        return _mergeableObject is not null
            && standing.GetId() == _mergeableObject.GetId()
            && data is not null
            && data.CanMerge(standing.GetId().id);
    }

    protected override void OnFirstFrame() => _mergeableObject = GetComponent<ZoMergeableObject>();
}
