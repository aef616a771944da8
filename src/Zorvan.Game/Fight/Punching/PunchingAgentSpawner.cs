/*
 * Turns the base spawner's record into the punching one, which PunchingAgent receives in a
 * SpawnableObjectEvent and checks with TryTakeSpawnRecord before it runs to the depth of its
 * tile's destination.
 */
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Fight.Punching;

/// <summary>Creates a board agent's boxer when the match starts.</summary>
public class PunchingAgentSpawner : TovrinAgentSpawner<PunchingAgentSpawner.PunchingAgentSharableData>
{
    /// <summary>
    /// Copies the three references unchanged; a field added to the punching record must be filled
    /// here as well.
    /// </summary>
    protected override PunchingAgentSharableData CreateRecord(TovrinAgentSharableData baseSharableData) =>
        new(baseSharableData.spawnedObj, baseSharableData.spawnedBy, baseSharableData.tile);

    /// <summary>The punching spawn record.</summary>
    public struct PunchingAgentSharableData
    {
        public SceneObject? spawnedObj;

        public SceneObject? spawnedBy;

        public ZoTile? tile;

        public PunchingAgentSharableData(SceneObject? spawnedObj, SceneObject? spawnedBy, ZoTile? tile)
        {
            this.spawnedObj = spawnedObj;
            this.spawnedBy = spawnedBy;
            this.tile = tile;
        }
    }
}
