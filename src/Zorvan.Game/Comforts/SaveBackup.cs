using System.Globalization;
using System.Text.Json;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Game.Progression.Stats;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Comforts;

/// <summary>
/// The player's progress as one JSON file: every stored key the game owns, ints and texts apart
/// (<c>{"version":1,"ints":{...},"strings":{...}}</c>). An import is checked completely (known keys, value kinds,
/// ranges, the board and quest texts parse) before anything is written, and then replaces the stored progress in
/// one store batch.
/// </summary>
public static class SaveBackup
{
    public const int Version = 1;

    /// <summary>Highest agent level whose unlock mark is kept.</summary>
    public const int MaxUnlockLevel = 64;

    private const string BoardKey = "Player 1";

    /// <summary>Every int key the game owns, with the values it may hold.</summary>
    private static readonly Dictionary<string, (int Min, int Max)> _ints = BuildInts();

    private static readonly string[] _strings = [BoardKey, ZoQuestManager.QuestKey, ZoConstants.ZoData.ZoPrefs.LastActiveTime];

    private static Dictionary<string, (int, int)> BuildInts()
    {
        var keys = new Dictionary<string, (int, int)>
        {
            [ZoConstants.ZoData.ZoPrefs.Points] = (0, int.MaxValue),
            [ZoConstants.ZoData.ZoPrefs.Level] = (1, int.MaxValue),
            [ZoConstants.ZoData.ZoPrefs.LevelNumber] = (1, int.MaxValue),
            [ZoGameManager.HapticsEnabledKey] = (0, 1),
            [ReduceMotion.Key] = (0, 1),
            [ZoSoundManager.MasterSoundKey] = (0, 1),
            [ZoSoundManager.SoundFxKey] = (0, 1),
            [ZoSoundManager.MusicKey] = (0, 1),
            [FightSpeed.SpeedKey] = (1, FightSpeed.MaxSpeed),
            [ZoMergerConstants.Prefs.FootballBaseObjectLevelId] = (1, int.MaxValue),
            [ZoMergerConstants.Prefs.BasketBallBaseObjectLevelId] = (1, int.MaxValue),
            [ZoMergerConstants.Prefs.PunchingBaseObjectLevelId] = (1, int.MaxValue),
            [BoardKey + ZoSavableDataBase.SportKeySuffix] = ((int)Sports.Football, (int)Sports.BasketBall),
        };
        foreach (Sports sport in Enum.GetValues<Sports>())
        {
            keys[ZoMergerConstants.Prefs.RequiredPointsToSpawn + sport] = (0, int.MaxValue);
            keys[ZoMergerConstants.Prefs.RequiredPointsToSpawnOnLevelStart + sport] = (0, int.MaxValue);
        }
        foreach (string key in PlayerStats.Keys)
        {
            keys[key] = (0, int.MaxValue);
        }
        for (int level = 1; level <= MaxUnlockLevel; level++)
        {
            keys[BasketBallMatchManager.PlayerUnlockKey + level] = (0, 1);
            keys[FootballMatchManager.PlayerUnlockKey + level] = (0, 1);
        }
        return keys;
    }

    /// <summary>The progress in <paramref name="store"/> as the backup file's text.</summary>
    public static string Export(IPreferenceStore store)
    {
        var ints = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (string key in _ints.Keys)
        {
            if (store.TryGetInt(key, out int value))
            {
                ints[key] = value;
            }
        }
        var strings = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string key in _strings)
        {
            if (store.TryGetString(key, out string value))
            {
                strings[key] = value;
            }
        }
        return JsonSerializer.Serialize(new SaveBackupFile(Version, ints, strings), SaveBackupJsonContext.Default.SaveBackupFile);
    }

    /// <summary>Checks <paramref name="text"/> completely; returns every fault found, none for a file that can be imported.</summary>
    public static List<string> Check(string text, out Dictionary<string, int> ints, out Dictionary<string, string> strings)
    {
        var faults = new List<string>();
        ints = new Dictionary<string, int>();
        strings = new Dictionary<string, string>();
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            faults.Add($"not a JSON file ({e.Message})");
            return faults;
        }
        catch (ArgumentException e)
        {
            // A lone surrogate in the text itself: it has no UTF-8 form for the reader to parse.
            faults.Add($"not a JSON file ({e.Message})");
            return faults;
        }
        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                faults.Add("the file is not a JSON object");
                return faults;
            }
            try
            {
                CheckParts(root, ints, strings, faults);
            }
            catch (InvalidOperationException e)
            {
                // The reader parses an escape such as a lone "\ud800" but refuses to turn it into a key or a text.
                faults.Add($"a key or text is not readable text ({e.Message})");
            }
        }
        return faults;
    }

    /// <summary>
    /// Replaces the stored progress with the checked file in one batch; returns the faults and writes nothing when
    /// there are any. A write that fails part-way rolls the batch back and is thrown: the store is as it was.
    /// </summary>
    public static List<string> Import(IPreferenceStore store, string text)
    {
        List<string> faults = Check(text, out Dictionary<string, int> ints, out Dictionary<string, string> strings);
        if (faults.Count > 0)
        {
            return faults;
        }
        store.BeginBatch();
        try
        {
            foreach (string key in _ints.Keys.Concat(_strings))
            {
                store.DeleteKey(key);
            }
            foreach ((string key, int value) in ints)
            {
                store.SetInt(key, value);
            }
            foreach ((string key, string value) in strings)
            {
                store.SetString(key, value);
            }
        }
        catch
        {
            // The deletes already made must not be stored without the values that replace them.
            store.RollbackBatch();
            throw;
        }
        store.EndBatch();
        return faults;
    }

    private static void CheckParts(JsonElement root, Dictionary<string, int> ints, Dictionary<string, string> strings, List<string> faults)
    {
        foreach (JsonProperty part in root.EnumerateObject())
        {
            switch (part.Name)
            {
                case "version":
                    if (part.Value.ValueKind != JsonValueKind.Number || !part.Value.TryGetInt32(out int version) || version != Version)
                    {
                        faults.Add($"\"version\" must be {Version}");
                    }
                    break;
                case "ints":
                    CheckInts(part.Value, ints, faults);
                    break;
                case "strings":
                    CheckStrings(part.Value, strings, faults);
                    break;
                default:
                    faults.Add($"unknown part \"{part.Name}\"");
                    break;
            }
        }
        if (!root.TryGetProperty("version", out _))
        {
            faults.Add("\"version\" is missing");
        }
    }

    private static void CheckInts(JsonElement part, Dictionary<string, int> ints, List<string> faults)
    {
        if (part.ValueKind != JsonValueKind.Object)
        {
            faults.Add("\"ints\" must be an object");
            return;
        }
        foreach (JsonProperty entry in part.EnumerateObject())
        {
            if (!_ints.TryGetValue(entry.Name, out (int Min, int Max) range))
            {
                faults.Add(_strings.Contains(entry.Name) ? $"\"{entry.Name}\" holds a text, not a number" : $"unknown key \"{entry.Name}\"");
            }
            else if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
            {
                faults.Add($"\"{entry.Name}\" must be a whole number");
            }
            else if (value < range.Min || value > range.Max)
            {
                faults.Add($"\"{entry.Name}\" is {value}, outside {range.Min} to {range.Max}");
            }
            else
            {
                ints[entry.Name] = value;
            }
        }
    }

    private static void CheckStrings(JsonElement part, Dictionary<string, string> strings, List<string> faults)
    {
        if (part.ValueKind != JsonValueKind.Object)
        {
            faults.Add("\"strings\" must be an object");
            return;
        }
        foreach (JsonProperty entry in part.EnumerateObject())
        {
            if (!_strings.Contains(entry.Name))
            {
                faults.Add(_ints.ContainsKey(entry.Name) ? $"\"{entry.Name}\" holds a number, not a text" : $"unknown key \"{entry.Name}\"");
                continue;
            }
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                faults.Add($"\"{entry.Name}\" must be a text");
                continue;
            }
            string value = entry.Value.GetString()!;
            string? fault = CheckText(entry.Name, value);
            if (fault is null)
            {
                strings[entry.Name] = value;
            }
            else
            {
                faults.Add($"\"{entry.Name}\" {fault}");
            }
        }
    }

    private static string? CheckText(string key, string value)
    {
        if (key == BoardKey)
        {
            if (!StoredJson.Records.TryFromJson(value, out ZoJsonHelper.Wrapper<ZoTile.SavableTileData>? board, out string? error))
            {
                return $"is not a readable board ({error})";
            }
            return board.items.Any(t => t.id.id < 1 || (!t.isEmpty && t.mergeableObjectId.id < 1)) ? "holds a tile or agent level below 1" : null;
        }
        if (key == ZoQuestManager.QuestKey)
        {
            return StoredJson.Records.TryFromJson(value, out ZoJsonHelper.Wrapper<ZoQuestData>? _, out string? error)
                ? null
                : $"is not readable quest progress ({error})";
        }
        return DateTime.TryParseExact(value, ZoOfflineEarningManager.LastActiveTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _)
            ? null
            : $"is not a time in the form {ZoOfflineEarningManager.LastActiveTimeFormat}";
    }
}
