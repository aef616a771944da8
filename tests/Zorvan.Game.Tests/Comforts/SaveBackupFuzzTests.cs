using System.Text;
using CsCheck;
using Microsoft.Data.Sqlite;
using Zorvan.Engine.Storage;
using Zorvan.Game.Comforts;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Tests.Comforts;

/// <summary>
/// Generated and mutated import files against a real store: no exception escapes the import, and every file is
/// either taken whole (the store then holds exactly the file's keys) or refused with the store as it was.
/// </summary>
public sealed class SaveBackupFuzzTests : IDisposable
{
    private const string Board = "{\"items\":[{\"id\":{\"id\":1},\"isEmpty\":false,\"mergeableObjectId\":{\"id\":3,\"sportsType\":10}},{\"id\":{\"id\":2},\"isEmpty\":true,\"mergeableObjectId\":{\"id\":0,\"sportsType\":10}}]}";

    private const string Quests = "{\"items\":[{\"id\":1,\"title\":\"Recruiter\",\"description\":\"\",\"isComplete\":false,\"isClaimed\":false,\"isActive\":true,\"objectives\":[{\"id\":1,\"objectiveDescription\":\"\",\"isCompleted\":false,\"currentProgress\":0.3}]}]}";

    private static readonly string[] _intKeys =
    [
        "ZoPoints", "ZoLevel", "ZoLevelNumber", "ZoMusicEnabled", "RequiredPointsToSpawnFootball",
        "RequiredPointsToSpawnOnLevelStartBasketBall", "FootballBaseObjectLevelId", "BasketballPlayerUnlock3", "Football64",
        "Football65", "Cheat", "",
    ];

    private static readonly string[] _stringKeys = ["Player 1", "ZoLastActiveTime", ZoQuestManager.QuestKey, "Player 2", "ZoPoints"];

    /// <summary>Pieces that break JSON, its escapes or the values' own formats when put anywhere in a file.</summary>
    private static readonly string[] _snippets =
    [
        "\\ud800", "\\udc00", "\\ud83d\\ude00", "\\u0000", "\\u", "\\x", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "true",
        "1e309", "-0", "2147483648", "-2147483649", "0.5", "\uFEFF", "\ud800", "\u0000", "é", "/*", "  ",
    ];

    private static readonly Gen<string> _number = Gen.OneOf(
        Gen.Int[-3, 70].Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.OneOf("1.5", "1e3", "\"3\"", "null", "2147483648", "-1", "[]", "{}"));

    private static readonly Gen<string> _text = Gen.OneOf(
        Gen.OneOf(Board, Quests, "12/24/2026 05:00:00", "{\"items\":[]}", "", "12/31/9999 23:59:59", "13/01/2026 00:00:00"),
        Gen.String[Gen.Char.AlphaNumeric, 0, 12],
        Gen.OneOf(_snippets).Array[0, 4].Select(parts => string.Concat(parts)));

    private static readonly Gen<string> _generated = Gen.Select(
        Gen.OneOf("1", "2", "\"1\"", "1.0"),
        Gen.Select(Gen.OneOf(_intKeys), _number).Array[0, 8],
        Gen.Select(Gen.OneOf(_stringKeys), _text).Array[0, 4],
        Gen.Bool,
        (version, ints, strings, extraPart) =>
        {
            var file = new StringBuilder("{\"version\":").Append(version);
            file.Append(",\"ints\":{").AppendJoin(',', ints.Select(e => $"\"{e.Item1}\":{e.Item2}")).Append('}');
            file.Append(",\"strings\":{").AppendJoin(',', strings.Select(e => $"\"{e.Item1}\":\"{Escape(e.Item2)}\"")).Append('}');
            return file.Append(extraPart ? ",\"extra\":1}" : "}").ToString();
        });

    /// <summary>Files the game would write: known keys with values they may hold.</summary>
    private static readonly Gen<string> _valid = Gen.Select(
        Gen.Select(Gen.OneOf("ZoPoints", "ZoLevel", "ZoLevelNumber", "ZoMusicEnabled", "Football64", "BasketballPlayerUnlock3"), Gen.Int[1, 1]).Array[0, 6],
        Gen.Int[0, int.MaxValue],
        Gen.OneOf(("Player 1", Board), ("Player 1", "{\"items\":[]}"), ("ZoLastActiveTime", "02/29/2028 23:59:59"), (ZoQuestManager.QuestKey, Quests)).Array[0, 3],
        (ints, points, strings) =>
        {
            var file = new StringBuilder("{\"version\":1,\"ints\":{");
            file.AppendJoin(',', ints.Select(e => $"\"{e.Item1}\":{e.Item2}").Append($"\"ZoPoints\":{points}"));
            file.Append("},\"strings\":{").AppendJoin(',', strings.Select(e => $"\"{e.Item1}\":\"{Escape(e.Item2)}\"")).Append('}');
            return file.Append('}').ToString();
        });

    private readonly string _folder = Directory.CreateTempSubdirectory("tovrin-fuzz-").FullName;

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The text as it stands inside a JSON string: quotes and backslashes escaped, nothing else.</summary>
    private static string Escape(string text) => text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal);

    /// <summary>A file changed in a few places: a snippet or any character put in, a stretch cut out, a stretch repeated.</summary>
    private static Gen<string> Mutated(Gen<string> files) => Gen.Select(
        files,
        Gen.Select(Gen.Int[0, 3], Gen.Double[0, 1], Gen.Int[1, 12], Gen.OneOf(Gen.OneOf(_snippets), Gen.Char.Select(c => c.ToString()))).Array[1, 4],
        (file, edits) =>
        {
            var text = new StringBuilder(file);
            foreach ((int kind, double where, int length, string piece) in edits)
            {
                int at = (int)(where * text.Length);
                int span = Math.Min(length, text.Length - at);
                switch (kind)
                {
                    case 0:
                        text.Insert(at, piece);
                        break;
                    case 1:
                        text.Remove(at, span);
                        break;
                    case 2:
                        text.Insert(at, text.ToString(at, span));
                        break;
                    default:
                        text.Remove(at, span).Insert(at, piece);
                        break;
                }
            }
            return text.ToString();
        });

    [Fact]
    public void Every_generated_or_mutated_file_is_imported_whole_or_refused_with_the_store_unchanged()
    {
        using SqlitePreferenceStore store = SqlitePreferenceStore.Open(Path.Combine(_folder, "preferences.db"));
        store.SetInt("ZoPoints", 1234);
        store.SetString("Player 1", Board);
        string export = SaveBackup.Export(store);
        int taken = 0;
        int refused = 0;

        Gen.OneOf(_valid, _generated, Mutated(_valid), Mutated(_generated), Mutated(Gen.Const(export))).Sample(
            file =>
            {
                string before = SaveBackup.Export(store);
                List<string> faults = SaveBackup.Import(store, file);
                if (faults.Count > 0)
                {
                    refused++;
                    Assert.Equal(before, SaveBackup.Export(store));
                    return;
                }
                taken++;
                Assert.Empty(SaveBackup.Check(file, out Dictionary<string, int> ints, out Dictionary<string, string> strings));
                var expected = new MemoryPreferenceStore();
                foreach ((string key, int value) in ints)
                {
                    expected.SetInt(key, value);
                }
                foreach ((string key, string value) in strings)
                {
                    expected.SetString(key, value);
                }
                Assert.Equal(SaveBackup.Export(expected), SaveBackup.Export(store));
            },
            iter: 100_000, threads: 1);

        // Both outcomes must be common, or the run tested only one of them.
        Assert.True(taken > 10_000 && refused > 10_000, $"{taken} taken, {refused} refused");
    }
}
