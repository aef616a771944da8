using Zorvan.Game.Core;

namespace Zorvan.Game.Tests.Core;

public sealed class ZoJsonHelperTests
{
    public sealed class Row
    {
        public int id;
        public string name = string.Empty;
    }

    [Fact]
    public void Empty_text_reads_as_an_empty_array()
    {
        Assert.Empty(ZoJsonHelper.FromJson<Row>(""));
    }

    [Fact]
    public void An_empty_array_is_an_object_with_empty_items_and_reads_back_empty()
    {
        string json = ZoJsonHelper.ToJson(Array.Empty<Row>());

        Assert.Equal("{\"items\":[]}", json);
        Assert.Empty(ZoJsonHelper.FromJson<Row>(json));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Arrays_round_trip_plain_or_indented(bool pretty)
    {
        Row[] rows = [new() { id = 1, name = "a" }, new() { id = 2, name = "b" }];

        Row[] back = ZoJsonHelper.FromJson<Row>(ZoJsonHelper.ToJson(rows, pretty));

        Assert.Equal(new[] { (1, "a"), (2, "b") }, back.Select(r => (r.id, r.name)));
    }
}
