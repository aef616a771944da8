using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;

namespace Zorvan.Game.Tests.Core;

public sealed class ZoJsonHelperTests
{
    [Fact]
    public void Empty_text_reads_as_an_empty_array()
    {
        Assert.Empty(ZoJsonHelper.FromJson<ZoTile.SavableTileData>(""));
    }

    [Fact]
    public void An_empty_array_is_an_object_with_empty_items_and_reads_back_empty()
    {
        string json = ZoJsonHelper.ToJson(Array.Empty<ZoTile.SavableTileData>());

        Assert.Equal("{\"items\":[]}", json);
        Assert.Empty(ZoJsonHelper.FromJson<ZoTile.SavableTileData>(json));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrays_round_trip_plain_or_indented(bool pretty)
    {
        ZoTile.SavableTileData[] rows =
        [
            new(new ZoTile.TileId(1), default, false, new ZoMergeableObject.MergeableObjectId(2, Sports.Football)),
            new(new ZoTile.TileId(2), default, true, default),
        ];

        ZoTile.SavableTileData[] back = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(ZoJsonHelper.ToJson(rows, pretty));

        Assert.Equal(new[] { (1, 2, false), (2, 0, true) }, back.Select(r => (r.id.id, r.mergeableObjectId.id, r.isEmpty)));
    }
}
