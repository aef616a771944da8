using Zorvan.Engine.Serialization;

namespace Zorvan.Engine.Tests.Serialization;

public sealed class JsonRecordsTests
{
    private static readonly JsonRecords _json = new(JsonRecordsTestContext.Default);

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

        string text = _json.ToJson(value);

        Assert.Equal("{\"name\":\"Player 1\",\"items\":[{\"id\":3,\"kind\":2}],\"single\":{\"id\":1,\"kind\":0}}", text);
        Outer back = _json.FromJson<Outer>(text)!;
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
        Assert.False(_json.TryFromJson(text, out Outer? value, out string? error));
        Assert.Null(value);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" \t\n")]
    public void Blank_text_is_named_empty_rather_than_parsed(string? text)
    {
        Assert.False(_json.TryFromJson(text, out Outer? value, out string? error));
        Assert.Null(value);
        Assert.Equal("empty text", error);
    }

    [Fact]
    public void Json_null_reads_as_no_record_without_an_error()
    {
        Assert.False(_json.TryFromJson("null", out Outer? value, out string? error));
        Assert.Null(value);
        Assert.Null(error);
    }

    [Fact]
    public void Indented_text_reads_back_and_a_type_the_context_does_not_list_is_refused()
    {
        var value = new Outer { name = "Ünïcode <&> \"quoted\"", single = new Inner { id = 7, kind = Kind.Enemy } };

        string pretty = _json.ToJson(value, pretty: true);

        Assert.Contains("\n", pretty);
        Assert.Contains("Ünïcode <&> \\\"quoted\\\"", pretty);
        Assert.Equal(value.name, _json.FromJson<Outer>(pretty)!.name);
        Assert.Throws<NotSupportedException>(() => _json.ToJson(new Unlisted()));
        Assert.False(_json.TryFromJson("{}", out Unlisted? _, out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    public sealed class Unlisted
    {
        public int id;
    }
}
