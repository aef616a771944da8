using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Tests.Merge.Saving;

public sealed class ZoSavableDataBaseTests
{
    private static string Entry(int tile, int level) =>
        $"{{\"id\":{{\"id\":{tile}}},\"baseId\":{{\"baseId\":1,\"baseType\":0}},\"isEmpty\":{(level == 0 ? "true" : "false")}," +
        $"\"mergeableObjectId\":{{\"id\":{level},\"sportsType\":{(level == 0 ? 0 : 10)}}}}}";

    private static string Record(params int[] levels) =>
        "{\"items\":[" + string.Join(",", levels.Select((level, i) => Entry(i + 1, level))) + "]}";

    [Fact]
    public void A_first_run_stores_nine_empty_entries_in_tile_order()
    {
        using var board = new BoardFixture();

        Assert.Equal(Record(0, 0, 0, 0, 0, 0, 0, 0, 0), board.Stored);
    }

    [Fact]
    public void The_stored_text_follows_spawn_lift_drop_and_merge_exactly()
    {
        using var board = new BoardFixture();

        board.Base.SpawnBaseObject();
        Assert.Equal(Record(1, 0, 0, 0, 0, 0, 0, 0, 0), board.Stored);

        // A lifted agent stays stored on its tile until it is dropped elsewhere.
        board.Agent(1).OnSelection(board.Agent(1).SceneObject);
        Assert.Equal(Record(1, 0, 0, 0, 0, 0, 0, 0, 0), board.Stored);

        board.Harness.Step();
        var lifted = SceneObject.FindFirst<Zorvan.Game.Merge.Mergeables.ZoMergeableObject>()!;
        var search = lifted.GetComponent<FixedSearch>()!;
        search.result = board.Tile(5).SceneObject;
        lifted.OnUpdate(lifted.SceneObject, default);
        lifted.OnRelease(lifted.SceneObject, default);
        Assert.Equal(Record(0, 0, 0, 0, 1, 0, 0, 0, 0), board.Stored);

        board.Base.SpawnBaseObject();
        board.Drag(board.Agent(1), board.Tile(1), board.Tile(5));
        Assert.Equal(Record(0, 0, 0, 0, 2, 0, 0, 0, 0), board.Stored);
    }

    [Fact]
    public void An_agent_held_when_the_game_ends_is_back_on_its_tile_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new BoardFixture(store))
        {
            first.Base.SpawnBaseObject(3, first.Tile(4));
            ZoMergeableObject held = first.Agent(4);
            held.OnSelection(held.SceneObject);
            held.GetComponent<FixedSearch>()!.result = first.Tile(6).SceneObject;
            held.OnUpdate(held.SceneObject, default);
        }

        using var second = new BoardFixture(store);
        Assert.Equal(3, second.Agent(4).GetId().id);
        Assert.True(second.Tile(6).IsEmpty);
    }

    [Fact]
    public void A_restart_restores_the_same_agents_on_the_same_tiles_and_then_computes_the_state()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new BoardFixture(store))
        {
            first.Base.SpawnBaseObject();
            first.Base.SpawnBaseObject();
            first.Drag(first.Agent(1), first.Tile(2));
            first.Base.SpawnBaseObject();
            first.Drag(first.Agent(1), first.Tile(9));
        }

        var emptyCalls = 0;
        using var second = new BoardFixture(store, b => b.AddOnEmptyHouse(() => emptyCalls++));

        Assert.Equal(Record(0, 2, 0, 0, 0, 0, 0, 0, 1), second.Stored);
        Assert.Equal(2, second.Agent(2).GetId().id);
        Assert.Equal(1, second.Agent(9).GetId().id);
        Assert.Same(second.Tile(9), second.Agent(9).CurrentSearchableTile);
        Assert.Equal(second.Tile(9).GetPlacementPosition(), second.Agent(9).Transform.Position);
        Assert.Equal(ZoTilesBase.BaseState.Vacant, second.Base.State);
        Assert.Equal(0, emptyCalls);
    }

    [Theory]
    [InlineData("{\"items\":[{\"id\":")]
    [InlineData("{\"tiles\":[{\"id\":{\"id\":1},\"isEmpty\":false,\"mergeableObjectId\":{\"id\":3,\"sportsType\":10}}]}")]
    [InlineData("{\"items\":{\"id\":1}}")]
    [InlineData("{\"items\":[3,4]}")]
    [InlineData("[]")]
    public void A_stored_text_that_is_not_a_board_is_kept_aside_logged_and_the_board_starts_empty(string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Player 1", stored);

        using var board = new BoardFixture(store);

        Assert.Equal(stored, Preferences.GetString("Player 1 Unreadable"));
        Assert.Contains(board.Harness.LogLines, line => line.Contains("could not be read"));
        Assert.Equal(ZoTilesBase.BaseState.Empty, board.Base.State);
        Assert.Equal(Record(0, 0, 0, 0, 0, 0, 0, 0, 0), board.Stored);
    }

    [Theory]
    // Another sport's ids go through the agent's level: a basketball 3 is football's level 3, id 4, and back.
    [InlineData(12, 10, 3, 4)]
    [InlineData(10, 12, 3, 2)]
    [InlineData(10, 11, 4, 3)]
    [InlineData(11, 10, 2, 3)]
    // This sport's own ids, a board stored before its sport was recorded (0) or with no sport known (99), and a
    // base that does not know its sport (-1) restore the ids as they are.
    [InlineData(10, 10, 3, 3)]
    [InlineData(0, 10, 3, 3)]
    [InlineData(99, 12, 3, 3)]
    [InlineData(12, -1, 3, 3)]
    public void A_board_stored_in_one_sport_is_restored_in_another_with_each_agent_s_level_and_recorded_as_this_sport_s(
        int storedSport, int baseSport, int storedId, int restoredId)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Player 1", Record(storedId));
        if (storedSport != 0)
        {
            store.SetInt("Player 1 Sport", storedSport);
        }

        using var board = new BoardFixture(store, b => b.sport = baseSport < 0 ? null : (ZoMergerConstants.Enums.Sports)baseSport);

        Assert.Equal(restoredId, board.Agent(1).GetId().id);
        Assert.Equal(restoredId, ZoJsonHelper.FromJson<ZoTile.SavableTileData>(board.Stored)[0].mergeableObjectId.id);
        Assert.Equal(baseSport < 0 ? storedSport : baseSport, Preferences.GetInt("Player 1 Sport", 0));
    }

    [Fact]
    public void Entries_for_tiles_the_base_lacks_stay_and_missing_tiles_are_added()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("Player 1", "{\"items\":[" + Entry(12, 3) + "," + Entry(4, 2) + "]}");

        using var board = new BoardFixture(store);

        ZoTile.SavableTileData[] stored = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(board.Stored);
        Assert.Equal([12, 4, 1, 2, 3, 5, 6, 7, 8, 9], stored.Select(e => e.id.id));
        Assert.Equal(2, board.Agent(4).GetId().id);
    }

    [Fact]
    public void Fight_makes_each_board_agent_spawn_its_match_agent_in_tile_order()
    {
        var spawnedFrom = new List<int>();
        using var board = new BoardFixture();
        board.Base.SpawnBaseObject();
        board.Base.SpawnBaseObject();
        board.Drag(board.Agent(1), board.Tile(7));
        foreach (int tileId in new[] { 2, 7 })
        {
            var agent = board.Agent(tileId);
            var spawnable = agent.SceneObject.AddComponent<ZoSpawnableObject>();
            spawnable.templatesToSpawn = [new Template("Match agent", () => new SceneObject("Match agent"))];
            spawnable.AddOnSpawn(() => spawnedFrom.Add(tileId));
            agent.spawnAbleObject = spawnable;
        }

        ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);

        Assert.Equal([2, 7], spawnedFrom);
        Assert.Equal(2, SceneObject.FindAll<ZoSpawnedObject>().Count);
        Assert.False(board.Tile(2).IsEmpty);
    }
}
