using System.Text.Json;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.Saving;

/// <summary>
/// Keeps the tile records of one base as one JSON text in the preference store, one entry per tile in the order
/// the tiles were first saved. A stored text that cannot be read, or that is not an object with an "items" array,
/// is moved aside under the key followed by <see cref="BackupSuffix"/> and the base starts empty, so nothing
/// crashes and the text is not lost. The parsed records are kept while the stored text stays what was last read
/// or written, so a tile change reads back the text but does not parse it again.
/// </summary>
public class ZoTileDataSavingSystem : Component
{
    public const string BackupSuffix = " Unreadable";

    public ZoSavableDataBase? tilesBase;

    private readonly List<ZoTile.SavableTileData> _entries = new();
    private string? _entriesKey;
    private string? _entriesText;

    public ZoTile.SavableTileData[] GetData(string prefName) => Entries(prefName).ToArray();

    public ZoTile.SavableTileData? GetData(ZoTile.TileId tileId, string prefName)
    {
        foreach (ZoTile.SavableTileData entry in Entries(prefName))
        {
            if (entry.id.id == tileId.id)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>Replaces the tile's entry in place, or appends it, and writes the whole record back.</summary>
    public void SaveData(string prefName, ZoTile.SavableTileData tileData)
    {
        List<ZoTile.SavableTileData> entries = Entries(prefName);
        int index = entries.FindIndex(entry => entry.id.id == tileData.id.id);
        if (index >= 0)
        {
            entries[index] = tileData;
        }
        else
        {
            entries.Add(tileData);
        }
        string text = ZoJsonHelper.ToJson(entries.ToArray());
        Preferences.SetString(prefName, text);
        _entriesText = text;
    }

    protected override void OnEnable()
    {
        tilesBase?.AddOnGetData(GetData);
        tilesBase?.AddOnSetData(SaveData);
    }

    protected override void OnDisable()
    {
        tilesBase?.RemoveOnGetData(GetData);
        tilesBase?.RemoveOnSetData(SaveData);
    }

    /// <summary>The records stored under <paramref name="prefName"/>, parsed again only when the stored text changed.</summary>
    private List<ZoTile.SavableTileData> Entries(string prefName)
    {
        string text = Preferences.GetString(prefName);
        if (prefName == _entriesKey && string.Equals(text, _entriesText, StringComparison.Ordinal))
        {
            return _entries;
        }
        _entries.Clear();
        _entries.AddRange(Parse(prefName, text));
        _entriesKey = prefName;
        _entriesText = Preferences.GetString(prefName);
        return _entries;
    }

    private static ZoTile.SavableTileData[] Parse(string prefName, string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }
        string? error = "it is not an object with an \"items\" array";
        if (HasBoardShape(text)
            && StoredJson.Records.TryFromJson(text, out ZoJsonHelper.Wrapper<ZoTile.SavableTileData>? wrapper, out error))
        {
            return wrapper!.items ?? [];
        }
        Preferences.SetString(prefName + BackupSuffix, text);
        Preferences.DeleteKey(prefName);
        Log.Error($"The saved board under \"{prefName}\" could not be read ({error}); it was kept under \"{prefName}{BackupSuffix}\" and the board starts empty.");
        return [];
    }

    /// <summary>Whether the text is a JSON object whose "items" member is an array of objects; malformed text also answers true, for the reader to report.</summary>
    private static bool HasBoardShape(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("items", out JsonElement items)
                || items.ValueKind != JsonValueKind.Array)
            {
                return false;
            }
            foreach (JsonElement item in items.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }
            }
            return true;
        }
        catch (JsonException)
        {
            return true;
        }
    }
}
