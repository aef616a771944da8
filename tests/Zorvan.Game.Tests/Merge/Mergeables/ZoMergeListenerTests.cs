using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Mergeables;

namespace Zorvan.Game.Tests.Merge.Mergeables;

public sealed class ZoMergeListenerTests
{
    [Fact]
    public void Its_callbacks_run_on_each_merge_made_while_it_listens_and_on_none_after()
    {
        using var board = new BoardFixture();
        board.Base.SpawnBaseObject(1, board.Tile(1));
        board.Base.SpawnBaseObject(1, board.Tile(2));
        board.Base.SpawnBaseObject(1, board.Tile(4));
        board.Base.SpawnBaseObject(1, board.Tile(5));
        var heard = 0;
        ZoMergeListener listener = new SceneObject("Merge Listener").AddComponent<ZoMergeListener>();
        listener.onMerge += () => heard++;

        board.Drag(board.Agent(1), board.Tile(1), board.Tile(2));
        listener.StartListening();
        board.Drag(board.Agent(4), board.Tile(4), board.Tile(5));
        listener.StopListening();
        board.Drag(board.Agent(2), board.Tile(2), board.Tile(5));

        Assert.Equal(1, heard);
        Assert.Equal(3, board.Agent(5).GetId().id);
    }
}
