using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>A punching board agent.</summary>
public class PunchingMergeableObject : ZoMergeableObject
{
    public PunchingAgentSpawner? punchingAgentSpawner;

    public PunchingMergeableObject() => id = new MergeableObjectId(1, ZoMergerConstants.Enums.Sports.Punching);

    /// <summary>Tells the spawner the tile the agent stands on or targets.</summary>
    public void SetTile() => punchingAgentSpawner?.SetTile(CurrentSearchableTile);

    protected override void OnEnable()
    {
        base.OnEnable();
        AddOnCurrentTileSelection(SetTile);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveOnCurrentTileSelection(SetTile);
    }
}
