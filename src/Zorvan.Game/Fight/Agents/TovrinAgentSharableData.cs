using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Fight.Agents;

/// <summary>Announces a freshly spawned match agent: which object it is, which board agent made it and from which tile.</summary>
public struct TovrinAgentSharableData
{
    public SceneObject? spawnedObj;

    public SceneObject? spawnedBy;

    public ZoTile? tile;

    public TovrinAgentSharableData(SceneObject? spawnedObj, SceneObject? spawnedBy, ZoTile? tile)
    {
        this.spawnedObj = spawnedObj;
        this.spawnedBy = spawnedBy;
        this.tile = tile;
    }
}
