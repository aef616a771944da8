using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CsCheck;
using Zorvan.Engine.Storage;
using Zorvan.Game.Comforts;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Tests.Core;

/// <summary>
/// The stored records are written through generated contexts; a player's saved board, quest progress and backup
/// files must stay byte for byte what the reflection serialiser wrote with the same settings before, and read back.
/// </summary>
public sealed class StoredFormatTests
{
    private static readonly JsonSerializerOptions _reflection = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    private static readonly JsonSerializerOptions _reflectionPretty = new(_reflection) { WriteIndented = true };

    private static readonly Gen<string> _text = Gen.OneOf(
        Gen.String,
        Gen.OneOf("", "Recruiter", "Merge 3 \"players\"", "<b>&amp;</b>", "é ü 日本 😀", "\\", "\u0000\u001f\u007f", "\ud800", "+'`"));

    private static readonly Gen<ZoTile.SavableTileData> _tile = Gen.Select(
        Gen.Int, Gen.Int, Gen.Enum<ZoTilesBase.BaseType>(), Gen.Bool, Gen.Int, Gen.OneOf(Sports.Football, Sports.Punching, Sports.BasketBall),
        (tile, baseNumber, baseType, empty, level, sport) => new ZoTile.SavableTileData(
            new ZoTile.TileId(tile), new ZoTilesBase.BaseId(baseNumber, baseType), empty, new ZoMergeableObject.MergeableObjectId(level, sport)));

    private static readonly Gen<ZoQuestObjectiveData> _objective = Gen.Select(
        Gen.Int, _text, Gen.Bool, Gen.OneOf(Gen.Float, Gen.OneOf(0f, 0.3f, 1f, -0f, float.NaN, float.PositiveInfinity, float.Epsilon)),
        (id, text, done, progress) => new ZoQuestObjectiveData { id = id, objectiveDescription = text, isCompleted = done, currentProgress = progress });

    private static readonly Gen<ZoQuestData> _quest = Gen.Select(
        Gen.Int, _text, _text, Gen.Bool, Gen.Bool, Gen.Bool, _objective.Array[0, 3],
        (id, title, description, complete, claimed, active, objectives) => new ZoQuestData
        {
            id = id,
            title = title,
            description = description,
            isComplete = complete,
            isClaimed = claimed,
            isActive = active,
            objectives = objectives,
        });

    [Fact]
    public void A_saved_board_is_written_as_before()
    {
        ZoTile.SavableTileData[] board =
        [
            new(new ZoTile.TileId(1), new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), false, new ZoMergeableObject.MergeableObjectId(3, Sports.BasketBall)),
            new(new ZoTile.TileId(2), new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), true, default),
        ];

        Assert.Equal(
            "{\"items\":[{\"id\":{\"id\":1},\"baseId\":{\"baseId\":1,\"baseType\":0},\"isEmpty\":false,\"mergeableObjectId\":{\"id\":3,\"sportsType\":12}},"
            + "{\"id\":{\"id\":2},\"baseId\":{\"baseId\":1,\"baseType\":0},\"isEmpty\":true,\"mergeableObjectId\":{\"id\":0,\"sportsType\":0}}]}",
            ZoJsonHelper.ToJson(board));
    }

    [Fact]
    public void Boards_and_quests_are_written_byte_for_byte_as_the_reflection_serialiser_wrote_them_and_read_back()
    {
        Gen.Select(_tile.Array[0, 12], Gen.Bool).Sample((board, pretty) =>
        {
            string text = ZoJsonHelper.ToJson(board, pretty);
            Assert.Equal(Reflected(board, pretty), text);
            Assert.Equal(ReflectedRoundTrip<ZoTile.SavableTileData>(text, pretty), ZoJsonHelper.ToJson(ZoJsonHelper.FromJson<ZoTile.SavableTileData>(text), pretty));
        });
        Gen.Select(_quest.Array[0, 5], Gen.Bool).Sample((quests, pretty) =>
        {
            string text = ZoJsonHelper.ToJson(quests, pretty);
            Assert.Equal(Reflected(quests, pretty), text);
            Assert.Equal(ReflectedRoundTrip<ZoQuestData>(text, pretty), ZoJsonHelper.ToJson(ZoJsonHelper.FromJson<ZoQuestData>(text), pretty));
        });
    }

    [Fact]
    public void A_backup_file_is_written_byte_for_byte_as_before()
    {
        Gen.Select(Gen.Int, Gen.Int, _text, _text).Sample((points, level, board, lastActive) =>
        {
            var store = new MemoryPreferenceStore();
            store.SetInt("ZoPoints", points);
            store.SetInt("ZoLevel", level);
            store.SetString("Player 1", board);
            store.SetString("ZoLastActiveTime", lastActive);
            var ints = new SortedDictionary<string, int>(StringComparer.Ordinal) { ["ZoLevel"] = level, ["ZoPoints"] = points };
            var strings = new SortedDictionary<string, string>(StringComparer.Ordinal) { ["Player 1"] = board, ["ZoLastActiveTime"] = lastActive };

            string before = JsonSerializer.Serialize(
                new { version = SaveBackup.Version, ints, strings },
                new JsonSerializerOptions { WriteIndented = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver() });

            Assert.Equal(before, SaveBackup.Export(store));
        });
    }

    [Fact]
    public void A_record_type_that_is_not_stored_is_refused_instead_of_being_guessed_at()
    {
        Assert.Throws<NotSupportedException>(() => ZoJsonHelper.ToJson(new[] { new Unstored { id = 1 } }));
    }

    private static string Reflected<T>(T[] items, bool pretty) =>
        JsonSerializer.Serialize(new ZoJsonHelper.Wrapper<T> { items = items }, pretty ? _reflectionPretty : _reflection);

    /// <summary>The text read back and written again by the reflection serialiser (an unpaired surrogate comes back as U+FFFD).</summary>
    private static string ReflectedRoundTrip<T>(string text, bool pretty) =>
        Reflected(JsonSerializer.Deserialize<ZoJsonHelper.Wrapper<T>>(text, _reflection)!.items, pretty);

    private sealed class Unstored
    {
        public int id;
    }
}
