/*
 * Turns the base spawner's spawn data into the football record that FootballAgent receives in its
 * spawn event, checks with TryTakeSpawnRecord, and follows by running to its tile's destination.
 */
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Fight.Football;

/// <summary>Creates a board agent's footballer when the match starts.</summary>
public class FootballAgentSpawner : TovrinAgentSpawner<FootballAgentSpawner.FootballAgentSharableData>
{
    /// <summary>
    /// Copies the three references across as they are, null included; a field added to the record
    /// has to be passed here too.
    /// </summary>
    protected override FootballAgentSharableData CreateRecord(TovrinAgentSharableData baseSharableData) =>
        new(baseSharableData.spawnedObj, baseSharableData.spawnedBy, baseSharableData.tile);

    /// <summary>The football spawn record.</summary>
    public struct FootballAgentSharableData
    {
        public SceneObject? spawnedObj;

        public SceneObject? spawnedBy;

        public ZoTile? tile;

        public FootballAgentSharableData(SceneObject? spawnedObj, SceneObject? spawnedBy, ZoTile? tile)
        {
            this.spawnedObj = spawnedObj;
            this.spawnedBy = spawnedBy;
            this.tile = tile;
        }
    }
}
