using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Tests.Merge.Bases;

public sealed class ZoPreviousTileTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static (ZoPreviousTile Link, CountingAgent Agent) Lane(int tileId, ZoPreviousTile? behind)
    {
        var tileObject = new SceneObject($"Tile {tileId}");
        tileObject.AddComponent<ZoTile>().id = new ZoTile.TileId(tileId);
        ZoPreviousTile link = tileObject.AddComponent<ZoPreviousTile>();
        link.SetPreviousTile(behind);
        CountingAgent agent = new SceneObject($"Agent {tileId}").AddComponent<CountingAgent>();
        ZoPreviousTileEvent.SetAgent(new ZoTile.TileId(tileId), agent);
        return (link, agent);
    }

    [Fact]
    public void Pausing_a_tile_pauses_and_resumes_only_the_agents_behind_it()
    {
        var back = Lane(7, null);
        var middle = Lane(4, back.Link);
        var front = Lane(1, middle.Link);

        ZoPreviousTileEvent.PauseAgent(new ZoTile.TileId(1));
        Assert.Equal((0, 1, 1), (front.Agent.Paused, middle.Agent.Paused, back.Agent.Paused));

        ZoPreviousTileEvent.UnpauseAgent(new ZoTile.TileId(1));
        Assert.Equal((0, 1, 1), (front.Agent.Resumed, middle.Agent.Resumed, back.Agent.Resumed));
    }

    [Fact]
    public void An_event_for_another_tile_id_is_ignored()
    {
        var behind = Lane(4, null);
        var tile = Lane(5, behind.Link);

        ZoPreviousTileEvent.PauseAgent(new ZoTile.TileId(4));

        Assert.Equal(0, behind.Agent.Paused);
        Assert.Same(tile.Agent, tile.Link.Agent);
    }

    private sealed class CountingAgent : TovrinAgentBase
    {
        public int Paused { get; private set; }

        public int Resumed { get; private set; }

        public override void PauseAgent() => Paused++;

        public override void UnpauseAgent() => Resumed++;
    }
}
