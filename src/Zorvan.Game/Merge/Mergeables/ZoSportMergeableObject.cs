using Zorvan.Game.Fight.Agents;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>
/// A sport's board agent: while enabled it keeps its spawner told of the tile it stands on or targets, so the match
/// agent spawned later knows the tile it came from.
/// </summary>
public abstract class ZoSportMergeableObject<TShareableData> : ZoMergeableObject
{
    /// <summary>The sport's spawner field, which turns this board agent into its match agent.</summary>
    protected abstract TovrinAgentSpawner<TShareableData>? AgentSpawner { get; }

    /// <summary>Tells the spawner the tile the agent stands on or targets.</summary>
    public void SetTile() => AgentSpawner?.SetTile(CurrentSearchableTile);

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
