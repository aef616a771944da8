using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Serialization;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;

namespace Zorvan.Game.Merge.Saving;

/// <summary>
/// Keeps the tile records of one base as one JSON text in the preference store, one entry per tile in the order
/// the tiles were first saved. A stored text that cannot be read is moved aside under the key followed by
/// <see cref="BackupSuffix"/> and the base starts empty, so nothing crashes and the text is not lost.
/// </summary>
public class ZoTileDataSavingSystem : Component
{
    public const string BackupSuffix = " Unreadable";

    public ZoSavableDataBase? tilesBase;

    public ZoTile.SavableTileData[] GetData(string prefName)
    {
        string text = Preferences.GetString(prefName);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }
        if (Json.TryFromJson(text, out ZoJsonHelper.Wrapper<ZoTile.SavableTileData>? wrapper, out string? error))
        {
            return wrapper!.items ?? [];
        }
        Preferences.SetString(prefName + BackupSuffix, text);
        Preferences.DeleteKey(prefName);
        Log.Error($"The saved board under \"{prefName}\" could not be read ({error}); it was kept under \"{prefName}{BackupSuffix}\" and the board starts empty.");
        return [];
    }

    public ZoTile.SavableTileData? GetData(ZoTile.TileId tileId, string prefName)
    {
        foreach (ZoTile.SavableTileData entry in GetData(prefName))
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
        var entries = new List<ZoTile.SavableTileData>(GetData(prefName));
        int index = entries.FindIndex(entry => entry.id.id == tileData.id.id);
        if (index >= 0)
        {
            entries[index] = tileData;
        }
        else
        {
            entries.Add(tileData);
        }
        Preferences.SetString(prefName, ZoJsonHelper.ToJson(entries.ToArray()));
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
}
