using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Agents;

/// <summary>
/// Rides on a board agent and turns it into its match agent. After the spawn it announces the new agent with the
/// sport's record, naming this board agent and its tile; the new agent is already listening by then.
/// </summary>
public abstract class TovrinAgentSpawner<TShareableData> : ZoSpawnableObject
{
    /// <summary>The tile the board agent stands on, kept current by the board agent.</summary>
    protected ZoTile? tile;

    public void SetTile(ZoTile? tile) => this.tile = tile;

    public override SceneObject? Spawn(Vector3 pos, Quaternion rot, SceneObject spawnedBy, int index)
    {
        SceneObject? spawnedObj = base.Spawn(pos, rot, spawnedBy, index);
        if (spawnedObj is null)
        {
            return null;
        }
        var record = new TovrinAgentSharableData(spawnedObj, SceneObject, tile);
        ZoEventManager.TriggerEvent(new SpawnableObjectEvent<TShareableData>(CreateRecord(record)));
        return spawnedObj;
    }

    /// <summary>The sport's form of the spawn record.</summary>
    protected abstract TShareableData CreateRecord(TovrinAgentSharableData baseSharableData);
}
