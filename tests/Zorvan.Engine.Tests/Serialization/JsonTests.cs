using Zorvan.Engine.Serialization;

namespace Zorvan.Engine.Tests.Serialization;

public sealed class JsonTests
{
    public enum Kind
    {
        Player = 0,
        Enemy = 2,
    }

    public sealed class Inner
    {
        public int id;
        public Kind kind;
    }

    public sealed class Outer
    {
        public string name = "";
        public List<Inner> items = new();
        public Inner? single;
    }

    [Fact]
    public void Nested_records_round_trip_with_public_fields_and_enums_as_numbers()
    {
        var value = new Outer { name = "Player 1", items = { new Inner { id = 3, kind = Kind.Enemy } }, single = new Inner { id = 1 } };

        string text = Json.ToJson(value);

        Assert.Equal("{\"name\":\"Player 1\",\"items\":[{\"id\":3,\"kind\":2}],\"single\":{\"id\":1,\"kind\":0}}", text);
        Outer back = Json.FromJson<Outer>(text)!;
        Assert.Equal("Player 1", back.name);
        Assert.Equal(Kind.Enemy, Assert.Single(back.items).kind);
        Assert.Equal(1, back.single!.id);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"name\":\"\\ud800\"}")]
    public void Bad_text_gives_false_and_an_error_instead_of_throwing(string text)
    {
        Assert.False(Json.TryFromJson(text, out Outer? value, out string? error));
        Assert.Null(value);
        Assert.False(string.IsNullOrEmpty(error));
    }
}
