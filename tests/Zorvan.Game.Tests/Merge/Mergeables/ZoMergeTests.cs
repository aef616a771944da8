using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;

namespace Zorvan.Game.Tests.Merge.Mergeables;

public sealed class ZoMergeTests
{
    /// <summary>Puts agents of the given levels on tiles 1, 2, … through the saving base.</summary>
    private static BoardFixture BoardWith(params int[] levels)
    {
        var board = new BoardFixture();
        for (int i = 0; i < levels.Length; i++)
        {
            board.Base.SpawnBaseObject(levels[i], board.Tile(i + 1));
        }
        return board;
    }

    [Fact]
    public void Equal_levels_merge_into_the_next_level_on_the_drop_tile_and_merge_fires_once()
    {
        var merges = 0;
        using var board = BoardWith(2, 2);
        ZoMergeManager.AddOnMerge(() => merges++);
        ZoMergeableObject dragged = board.Agent(1);
        ZoMergeableObject standing = board.Agent(2);

        board.Drag(dragged, board.Tile(1), board.Tile(2));

        Assert.Equal(1, merges);
        Assert.False(dragged.SceneObject.IsAlive);
        Assert.False(standing.SceneObject.IsAlive);
        Assert.Equal(3, board.Agent(2).GetId().id);
        Assert.Same(board.Tile(2), board.Agent(2).CurrentSearchableTile);
        Assert.True(board.Tile(1).IsEmpty);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(BoardFixture.TopLevel, BoardFixture.TopLevel)]
    public void A_refused_target_leaves_the_agent_on_its_last_accepted_tile(int draggedLevel, int standingLevel)
    {
        var merges = 0;
        using var board = BoardWith(draggedLevel, standingLevel);
        ZoMergeManager.AddOnMerge(() => merges++);
        ZoMergeableObject dragged = board.Agent(1);
        board.Base.SpawnBaseObject();

        board.Drag(dragged, board.Tile(1), board.Tile(4), board.Tile(2));

        Assert.Equal(0, merges);
        Assert.Same(dragged, board.Agent(4));
        Assert.True(board.Tile(1).IsEmpty);
        Assert.Equal(standingLevel, board.Agent(2).GetId().id);
        Assert.True(dragged.movableObject!.targetedMovement);
        Assert.Equal(board.Tile(4).GetPlacementPosition(), dragged.movableObject.targetPos);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    public void A_drop_frees_only_the_tile_the_agent_was_lifted_from(int draggedLevel, int passedLevel)
    {
        // The first tile found holds another agent (an equal one is a merge target, a different one is refused).
        using var board = BoardWith(draggedLevel, 1, passedLevel);
        ZoMergeableObject dragged = board.Agent(1);
        ZoMergeableObject passed = board.Agent(3);

        board.Drag(dragged, board.Tile(3), board.Tile(9));

        Assert.Same(dragged, board.Agent(9));
        Assert.Same(passed, board.Agent(3));
        Assert.True(board.Tile(1).IsEmpty);
        Assert.False(StoredEntry(board, 3).isEmpty);
        Assert.False(StoredEntry(board, 9).isEmpty);
        Assert.True(StoredEntry(board, 1).isEmpty);
    }

    [Fact]
    public void Dropping_an_agent_back_on_its_own_tile_stores_it_there_and_skips_the_full_check()
    {
        var noMoreFull = 0;
        using var board = new BoardFixture();
        for (int i = 0; i < 9; i++)
        {
            board.Base.SpawnBaseObject();
        }
        // A full base with a free tile, as after clearing the low levels: only a check would make it vacant.
        board.Tile(9).MergeableObject = null;
        ZoMergeableObject agent = board.Agent(5);
        board.Base.AddOnNoMoreHouseFull(() => noMoreFull++);

        board.Drag(agent, board.Tile(5));

        Assert.Same(agent, board.Agent(5));
        Assert.False(StoredEntry(board, 5).isEmpty);
        Assert.Equal((ZoTilesBase.BaseState.Full, 0), (board.Base.State, noMoreFull));
    }

    [Fact]
    public void A_merge_on_a_full_board_makes_it_vacant_before_the_agents_are_destroyed()
    {
        using var board = new BoardFixture();
        for (int i = 0; i < 9; i++)
        {
            board.Base.SpawnBaseObject();
        }
        var seen = new List<string>();
        board.Manager.merger = new RecordingMerger(() => seen.Add($"merger:{board.Base.State}"));
        board.Base.AddOnNoMoreHouseFull(() => seen.Add($"no more full:{board.Base.State}"));
        ZoMergeManager.AddOnMerge(() => seen.Add("merge"));

        board.Drag(board.Agent(1), board.Tile(2));

        Assert.Equal(["no more full:Vacant", "merger:Vacant", "merge"], seen);
        Assert.Equal(ZoTilesBase.BaseState.Vacant, board.Base.State);
    }

    [Fact]
    public void A_release_before_any_search_found_a_tile_returns_the_agent_to_the_tile_it_was_lifted_from()
    {
        using var board = BoardWith(1);
        ZoMergeableObject agent = board.Agent(1);

        board.Drag(agent);

        Assert.Same(agent, board.Agent(1));
        Assert.Same(board.Tile(1), agent.CurrentSearchableTile);
        Assert.Contains("\"isEmpty\":false", board.Stored);
    }

    [Fact]
    public void A_merge_the_detector_refuses_returns_the_dragged_agent_to_its_origin_tile()
    {
        using var board = BoardWith(2, 2);
        SceneObject.Destroy(board.Manager.GetComponent<ZoDefaultMergeDetector>());
        board.Harness.Step();
        board.Manager.mergeDetector = new RefusingDetector();
        ZoMergeableObject dragged = board.Agent(1);
        ZoMergeableObject standing = board.Agent(2);

        board.Drag(dragged, board.Tile(2));

        Assert.Same(dragged, board.Agent(1));
        Assert.Same(standing, board.Agent(2));
        Assert.Equal(board.Tile(1).GetPlacementPosition(), dragged.movableObject!.targetPos);

        // The refused target must not be taken for the first tile of the next drag, which would clear it.
        board.Drag(dragged, board.Tile(3));
        Assert.Same(standing, board.Agent(2));
        Assert.False(StoredEntry(board, 2).isEmpty);
    }

    [Fact]
    public void Only_the_agent_named_by_a_pointer_callback_reacts()
    {
        using var board = BoardWith(1, 1);
        ZoMergeableObject picked = board.Agent(1);
        ZoMergeableObject other = board.Agent(2);

        picked.OnSelection(picked.SceneObject);
        other.OnSelection(picked.SceneObject);

        Assert.Null(picked.CurrentSearchableTile);
        Assert.Same(board.Tile(2), other.CurrentSearchableTile);
        Assert.Same(other, board.Agent(2));
    }

    private static ZoTile.SavableTileData StoredEntry(BoardFixture board, int tileId) =>
        ZoJsonHelper.FromJson<ZoTile.SavableTileData>(board.Stored).Single(e => e.id.id == tileId);

    /// <summary>Records when it runs, then destroys both agents like the default merger.</summary>
    private sealed class RecordingMerger(Action onMerge) : IZoMerger
    {
        public void Merge(SceneObject obj1, SceneObject obj2)
        {
            onMerge();
            SceneObject.Destroy(obj1);
            SceneObject.Destroy(obj2);
        }
    }

    private sealed class RefusingDetector : IZoMergeDetector
    {
        public bool CanMerge(SceneObject obj1, SceneObject obj2) => false;
    }
}
