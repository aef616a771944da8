using Zorvan.Engine.Storage;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;

namespace Zorvan.Game.Tests.Merge.Bases;

public sealed class ZoTilesBaseTests
{
    private static MemoryPreferenceStore StoreWithAgents(int count)
    {
        var entries = Enumerable.Range(1, 9).Select(id => new ZoTile.SavableTileData(
            new ZoTile.TileId(id),
            new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player),
            id > count,
            id > count ? default : new ZoMergeableObject.MergeableObjectId(1, ZoMergerConstants.Enums.Sports.Football)));
        var store = new MemoryPreferenceStore();
        store.SetString("Player 1", Zorvan.Game.Core.ZoJsonHelper.ToJson(entries.ToArray()));
        return store;
    }

    [Theory]
    [InlineData(0, ZoTilesBase.BaseState.Empty, "empty")]
    [InlineData(4, ZoTilesBase.BaseState.Vacant, "")]
    [InlineData(9, ZoTilesBase.BaseState.Full, "full")]
    public void The_first_frame_evaluates_the_state_and_calls_only_its_callback(int agents, ZoTilesBase.BaseState state, string calls)
    {
        var log = new List<string>();
        using var board = new BoardFixture(StoreWithAgents(agents), b =>
        {
            b.AddOnEmptyHouse(() => log.Add("empty"));
            b.AddOnHouseFull(() => log.Add("full"));
            b.AddOnNoMoreEmptyHouse(() => log.Add("no more empty"));
            b.AddOnNoMoreHouseFull(() => log.Add("no more full"));
        });

        Assert.Equal(state, board.Base.State);
        Assert.Equal(calls, string.Join(",", log));
        Assert.Equal(agents, board.Base.GetFilledTilesCount());
    }

    [Fact]
    public void Spawns_fill_the_first_empty_tile_and_report_the_state_changes_in_order()
    {
        var log = new List<string>();
        using var board = new BoardFixture();
        ZoTilesBase.AddOnSpawnBaseObject(() => log.Add("spawned"));
        board.Base.AddOnNoMoreEmptyHouse(() => log.Add($"no more empty:{board.Base.State}"));
        board.Base.AddOnHouseFull(() => log.Add($"full:{board.Base.State}"));

        board.Base.SpawnBaseObject();
        Assert.Equal(["spawned", "no more empty:Vacant"], log);
        Assert.False(board.Base.tiles[0].IsEmpty);
        Assert.Equal(8, board.Base.GetEmptyTilesCount());

        log.Clear();
        for (int i = 0; i < 8; i++)
        {
            board.Base.SpawnBaseObject();
        }
        Assert.Equal(Enumerable.Repeat("spawned", 8).Append("full:Full"), log);

        log.Clear();
        board.Base.SpawnBaseObject();
        Assert.Empty(log);
        Assert.Equal(ZoTilesBase.BaseState.Full, board.Base.State);
    }

    [Fact]
    public void A_spawn_event_reaches_only_the_base_with_both_id_fields_equal()
    {
        using var board = new BoardFixture();

        TilesBaseEvent.Trigger(new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Allies), TilesBaseEventTypes.SpawnBaseObject);
        Assert.Equal(0, board.Base.GetFilledTilesCount());

        TilesBaseEvent.Trigger(new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), TilesBaseEventTypes.SpawnBaseObject);
        Assert.Equal(1, board.Base.GetFilledTilesCount());
    }

    [Fact]
    public void Check_house_full_makes_a_full_base_vacant_only_when_a_tile_is_free()
    {
        var calls = 0;
        using var board = new BoardFixture();
        board.Base.AddOnNoMoreHouseFull(() => calls++);

        board.Base.SpawnBaseObject();
        board.Base.CheckHouseFull();
        Assert.Equal((ZoTilesBase.BaseState.Vacant, 0), (board.Base.State, calls));

        for (int i = 0; i < 8; i++)
        {
            board.Base.SpawnBaseObject();
        }
        board.Base.CheckHouseFull();
        Assert.Equal((ZoTilesBase.BaseState.Full, 0), (board.Base.State, calls));

        board.Tile(5).MergeableObject = null;
        board.Base.CheckHouseFull();
        Assert.Equal((ZoTilesBase.BaseState.Vacant, 1), (board.Base.State, calls));
    }

    [Fact]
    public void Row_queries_count_only_the_filled_tiles_of_that_row()
    {
        using var board = new BoardFixture(StoreWithAgents(5));

        Assert.Equal(3, board.Base.GetFilledTilesCountInRow(1));
        Assert.Equal(2, board.Base.GetFilledTilesCountInRow(2));
        Assert.Equal([4, 5], board.Base.GetFilledTilesInRow(2).Select(t => t.id.id));
        Assert.Equal(0, board.Base.GetFilledTilesCountInRow(3));
        Assert.Empty(board.Base.GetFilledTilesInRow(4));
    }

    [Fact]
    public void A_level_missing_from_the_table_spawns_nothing_and_calls_nothing()
    {
        var calls = 0;
        using var board = new BoardFixture();
        ZoTilesBase.AddOnSpawnBaseObject(() => calls++);
        board.Base.spawnBaseObjectId = 99;

        board.Base.SpawnBaseObject();

        Assert.Equal(0, calls);
        Assert.Equal(ZoTilesBase.BaseState.Empty, board.Base.State);
        Assert.Contains(board.Harness.LogLines, line => line.Contains("no agent of level 99"));
    }

    [Fact]
    public void The_level_table_knows_which_levels_have_a_successor()
    {
        ZoMergerDataSo data = BoardFixture.Table();

        Assert.True(data.CanMerge(1));
        Assert.True(data.CanMerge(BoardFixture.TopLevel - 1));
        Assert.False(data.CanMerge(BoardFixture.TopLevel));
        Assert.Equal("Level 2", data.GetIdToAgentData(2)!.Name);
        Assert.Null(data.GetIdToAgentData(42));
    }
}
