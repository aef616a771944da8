/*
 * Tests the TovrinAgent base through Boxer, a minimal punching agent that counts the spawn records
 * it hears and those it accepts. A spawner built by BoardAgent creates the boxer from the shared
 * template and then announces it, so the new boxer hears its own record during Spawn, as do
 * enabled boxers spawned before it. TryTakeSpawnRecord decides whose record it is and fills
 * SpawnedBy and Tile. Other tests cover disabling, the health-based alive check and the pause log.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Tests.Fight.Agents;

public sealed class TovrinAgentTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    // A boxer as the sport builds it: it takes its own record and counts the records it heard.
    private sealed class Boxer : TovrinAgent<PunchingAgentSpawner.PunchingAgentSharableData, PunchingAgentAnimations>
    {
        public int Heard;

        public int Taken;

        /// <summary>
        /// Inside the class IsAlive means the agent's own health-based check, which the test class
        /// can't reach directly; this property exposes it.
        /// </summary>
        public bool Alive => IsAlive;

        public override void OnZoEvent(SpawnableObjectEvent<PunchingAgentSpawner.PunchingAgentSharableData> eventData)
        {
            Heard++;
            PunchingAgentSpawner.PunchingAgentSharableData record = eventData.DataToTransfer;
            // Heard rises before this test, so records meant for other agents are counted too, but
            // they are not taken.
            if (TryTakeSpawnRecord(record.spawnedObj, record.spawnedBy, record.tile))
            {
                Taken++;
            }
        }

        public override void SetDestination(Vector3 agentDestination)
        {
        }
    }

    private static readonly Template _boxerTemplate = new("Boxer", () =>
    {
        var obj = new SceneObject("Boxer");
        // ZoHealth sits on the same object, and the agent needs the reference because its alive
        // check depends on health.
        obj.AddComponent<Boxer>().health = obj.AddComponent<ZoHealth>();
        return obj;
    });

    private static PunchingAgentSpawner BoardAgent(int tileId)
    {
        ZoTile tile = new SceneObject($"Tile {tileId}").AddComponent<ZoTile>();
        tile.id = new ZoTile.TileId(tileId);
        PunchingAgentSpawner spawner = new SceneObject($"Board agent {tileId}").AddComponent<PunchingAgentSpawner>();
        spawner.templatesToSpawn = [_boxerTemplate];
        spawner.SetTile(tile);
        return spawner;
    }

    [Fact]
    public void Two_agents_spawned_in_the_same_frame_each_take_only_their_own_record()
    {
        PunchingAgentSpawner first = BoardAgent(1);
        PunchingAgentSpawner second = BoardAgent(2);

        Boxer a = first.Spawn()!.GetComponent<Boxer>()!;
        Boxer b = second.Spawn()!.GetComponent<Boxer>()!;

        // The first boxer hears its own record and the second's, and takes one. The second didn't
        // exist at the first spawn, so it hears one.
        Assert.Equal((2, 1), (a.Heard, a.Taken));
        Assert.Equal((1, 1), (b.Heard, b.Taken));
        Assert.Same(first.SceneObject, a.SpawnedBy);
        Assert.Equal(1, a.Tile!.GetId().id);
        Assert.Same(second.SceneObject, b.SpawnedBy);
        Assert.Equal(2, b.Tile!.GetId().id);
    }

    [Fact]
    public void A_disabled_agent_hears_no_spawn_records()
    {
        PunchingAgentSpawner first = BoardAgent(1);
        Boxer a = first.Spawn()!.GetComponent<Boxer>()!;
        a.Enabled = false;

        BoardAgent(2).Spawn();

        // The single record is the boxer's own, heard before it was disabled.
        Assert.Equal(1, a.Heard);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void An_agent_is_alive_only_above_zero_health_while_the_engine_still_sees_it_as_not_destroyed(float health, bool alive)
    {
        Boxer boxer = BoardAgent(1).Spawn()!.GetComponent<Boxer>()!;
        _harness.Step();

        boxer.health!.SetHealth(health);

        Assert.Equal(alive, boxer.Alive);
        // From outside, IsAlive is the engine's check for a destroyed component. It stays true at
        // health 0, where Alive is false, so the two must not be mixed up.
        Assert.True(boxer.IsAlive);
        Assert.True(((Component)boxer).IsAlive);
        Assert.Same(boxer, boxer.SceneObject.GetComponent<Boxer>());
    }

    [Fact]
    public void Pause_and_resume_are_logged_by_the_base()
    {
        Boxer boxer = BoardAgent(1).Spawn()!.GetComponent<Boxer>()!;

        boxer.PauseAgent();
        boxer.UnpauseAgent();

        Assert.Contains("Agent Paused", _harness.LogLines);
        Assert.Contains("Agent UnPaused", _harness.LogLines);
    }
}
