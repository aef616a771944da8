using Zorvan.Engine.Objects;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;

namespace Zorvan.Game.Tests.Merge.Input;

public sealed class ZoSearchByBaseFilterTests
{
    private static readonly ZoTilesBase.BaseId _board = new(1, ZoTilesBase.BaseType.Player);

    [Theory]
    [InlineData(true, 1, ZoTilesBase.BaseType.Player)]
    [InlineData(false, 1, ZoTilesBase.BaseType.Enemy)]
    [InlineData(false, 2, ZoTilesBase.BaseType.Player)]
    public void A_tile_passes_only_when_its_base_is_one_of_the_allowed(bool passes, int allowedId, ZoTilesBase.BaseType allowedType)
    {
        using var board = new BoardFixture();
        ZoSearchByBaseFilter filter = new SceneObject("Filter").AddComponent<ZoSearchByBaseFilter>();
        filter.allowedTileBases = [new ZoTilesBase.BaseId(3, ZoTilesBase.BaseType.Allies), new ZoTilesBase.BaseId(allowedId, allowedType)];

        Assert.Equal(_board, board.Base.id);
        Assert.Equal(passes, filter.ApplyFilter(board.Tile(5).SceneObject));
    }

    [Fact]
    public void An_object_under_no_base_and_a_filter_with_no_allowed_base_pass_nothing()
    {
        using var board = new BoardFixture();
        ZoSearchByBaseFilter filter = new SceneObject("Filter").AddComponent<ZoSearchByBaseFilter>();
        filter.allowedTileBases = [_board];

        Assert.False(filter.ApplyFilter(new SceneObject("Loose Tile")));
        filter.allowedTileBases = [];
        Assert.False(filter.ApplyFilter(board.Tile(5).SceneObject));
    }
}
