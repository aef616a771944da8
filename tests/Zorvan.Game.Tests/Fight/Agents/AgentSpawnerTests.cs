/*
 * Checks the record that a sport's agent spawner sends out when it spawns: which object was made,
 * who made it and which tile it belongs to. A journal component subscribes to one sport's event
 * type while enabled and stores what it hears; BoardAgent builds a spawner with a one-entry
 * template list, and Tile builds the tile to attach. A test must create its journal before it
 * calls Spawn, because the record is delivered during that call and no frame is run.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Fight.Agents;

public sealed class AgentSpawnerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    // Hears every footballer spawn while it is enabled.
    private sealed class FootballSpawnJournal : Component, IZoEventListener<SpawnableObjectEvent<FootballAgentSpawner.FootballAgentSharableData>>
    {
        public readonly List<FootballAgentSpawner.FootballAgentSharableData> Records = new();

        public void OnZoEvent(SpawnableObjectEvent<FootballAgentSpawner.FootballAgentSharableData> eventData) =>
            Records.Add(eventData.DataToTransfer);

        /// <summary>
        /// The listener type fixes the channel: the call subscribes for the event type named in the
        /// IZoEventListener interface above.
        /// </summary>
        protected override void OnEnable() => this.ZoEventStartListening();

        /// <summary>
        /// Pairs with OnEnable, so a disabled journal no longer receives records.
        /// </summary>
        protected override void OnDisable() => this.ZoEventStopListening();
    }

    /// <summary>
    /// Basketball has its own record type and therefore its own event type, so the football journal
    /// can't stand in for this one.
    /// </summary>
    private sealed class BasketBallSpawnJournal : Component, IZoEventListener<SpawnableObjectEvent<BasketBallAgentSpawner.BasketBallAgentSharableData>>
    {
        public readonly List<BasketBallAgentSpawner.BasketBallAgentSharableData> Records = new();

        public void OnZoEvent(SpawnableObjectEvent<BasketBallAgentSpawner.BasketBallAgentSharableData> eventData) =>
            Records.Add(eventData.DataToTransfer);

        protected override void OnEnable() => this.ZoEventStartListening();

        protected override void OnDisable() => this.ZoEventStopListening();
    }

    private static ZoTile Tile(int id)
    {
        ZoTile tile = new SceneObject($"Tile {id}").AddComponent<ZoTile>();
        tile.id = new ZoTile.TileId(id);
        return tile;
    }

    /// <summary>
    /// Works for any sport's spawner, as the template list belongs to the ZoSpawnableObject base.
    /// The tile is left unset; tests that check it call SetTile themselves.
    /// </summary>
    private static T BoardAgent<T>(string name) where T : ZoSpawnableObject, new()
    {
        var board = new SceneObject(name);
        T spawner = board.AddComponent<T>();
        spawner.templatesToSpawn = [new Template("Match agent", () => new SceneObject("Match agent"))];
        return spawner;
    }

    [Fact]
    public void The_record_names_the_new_agent_the_spawners_object_and_its_tile_whoever_called()
    {
        var journal = new SceneObject("Journal").AddComponent<FootballSpawnJournal>();
        ZoTile tile = Tile(4);
        FootballAgentSpawner spawner = BoardAgent<FootballAgentSpawner>("Board agent");
        spawner.SetTile(tile);
        var caller = new SceneObject("Caller");

        SceneObject? spawned = spawner.Spawn(new Vector3(1, 0, 2), Quaternion.Identity, caller, 3);

        FootballAgentSpawner.FootballAgentSharableData record = Assert.Single(journal.Records);
        Assert.Same(spawned, record.spawnedObj);
        // The caller passed to Spawn is a different object, yet the record must name the spawner's
        // own one.
        Assert.Same(spawner.SceneObject, record.spawnedBy);
        Assert.Same(tile, record.tile);
    }

    [Fact]
    public void Basketball_wraps_the_shared_record()
    {
        var journal = new SceneObject("Journal").AddComponent<BasketBallSpawnJournal>();
        ZoTile tile = Tile(1);
        BasketBallAgentSpawner spawner = BoardAgent<BasketBallAgentSpawner>("Board agent");
        spawner.SetTile(tile);

        SceneObject? spawned = spawner.Spawn();

        // The shared fields sit one level deeper here, in baseSharableData, whereas the football
        // record exposes them directly.
        var record = Assert.Single(journal.Records).baseSharableData;
        Assert.Same(spawned, record.spawnedObj);
        Assert.Same(spawner.SceneObject, record.spawnedBy);
        Assert.Same(tile, record.tile);
    }

    [Fact]
    public void Each_sport_record_travels_on_its_own_channel()
    {
        var journal = new SceneObject("Journal").AddComponent<FootballSpawnJournal>();
        PunchingAgentSpawner boxer = BoardAgent<PunchingAgentSpawner>("Boxer");

        // The boxer's record goes out as another event type, so the football journal stays empty
        // although it is listening.
        boxer.Spawn();

        Assert.Empty(journal.Records);
    }
}
