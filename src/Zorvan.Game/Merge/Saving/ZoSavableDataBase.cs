using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Cards;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Saving;

/// <summary>
/// A base that stores each tile whenever its occupant changes and rebuilds its agents from the store on its
/// first frame. The records travel through <c>onGetData</c> and <c>onSetData</c> under the key
/// "{base type} {base number}", so the base works without a store (nothing is saved then).
/// When the match starts it turns every board agent into its match agent.
/// The record is shared by the sports, whose tables give one level different ids: a base that knows its
/// <see cref="sport"/> stores under <see cref="SportKey"/> which sport's ids the record holds, and a restore in
/// another sport translates each id through the agent's level, so every agent keeps the level on its badge.
/// </summary>
public class ZoSavableDataBase : ZoTilesBaseWithData<ZoTile.SavableTileData?, ZoTile.TileId, ZoTile.SavableTileData>,
    IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    /// <summary>Follows <see cref="Key"/> in the key that records the sport of the stored ids.</summary>
    public const string SportKeySuffix = " Sport";

    /// <summary>The sport whose level table this base spawns from; unset, stored ids are restored as they are.</summary>
    public ZoMergerConstants.Enums.Sports? sport;

    private Func<ZoTile.TileId, string, ZoTile.SavableTileData?>? _onGetData;
    private Action<string, ZoTile.SavableTileData>? _onSetData;

    /// <summary>The preference key of this base's record, for example "Player 1".</summary>
    public string Key => string.Format("{0} {1}", id.baseType, id.baseId);

    /// <summary>The key of the sport whose ids the record holds (the sport's number), for example "Player 1 Sport".</summary>
    public string SportKey => Key + SportKeySuffix;

    public void AddOnGetData(Func<ZoTile.TileId, string, ZoTile.SavableTileData?> callback) => _onGetData += callback;

    public void RemoveOnGetData(Func<ZoTile.TileId, string, ZoTile.SavableTileData?> callback) => _onGetData -= callback;

    public void AddOnSetData(Action<string, ZoTile.SavableTileData> callback) => _onSetData += callback;

    public void RemoveOnSetData(Action<string, ZoTile.SavableTileData> callback) => _onSetData -= callback;

    /// <summary>The stored record of a tile; with several subscribers the last one answers.</summary>
    public override ZoTile.SavableTileData? GetData(ZoTile.TileId tileId) => _onGetData?.Invoke(tileId, Key);

    public override void SetData(ZoTile.SavableTileData data) => _onSetData?.Invoke(Key, data);

    public override void Reset()
    {
        Preferences.DeleteKey(Key);
        Preferences.DeleteKey(SportKey);
    }

    /// <summary>Places the new agent on the tile as resting there, which stores the tile at once.</summary>
    public override SceneObject? SpawnBaseObject(int levelId, ZoTile tileToSpawn)
    {
        SceneObject? spawned = base.SpawnBaseObject(levelId, tileToSpawn);
        ZoMergeableObject? agent = spawned?.GetComponent<ZoMergeableObject>();
        if (agent is not null)
        {
            agent.SetCurrentTile(tileToSpawn);
            tileToSpawn.MergeableObject = agent;
        }
        return spawned;
    }

    /// <summary>Clears every tile whose agent is below level <paramref name="levelId"/>; the agents stay until the scene unloads.</summary>
    public void DestroyObjectsBelowBaseObject(int levelId)
    {
        foreach (ZoTile tile in tiles)
        {
            ZoMergeableObject? agent = tile.MergeableObject;
            if (agent is not null && agent.GetId().id < levelId)
            {
                tile.MergeableObject = null;
            }
        }
    }

    public virtual void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents e)
    {
        if (e.tovrinEvents == ZoMergerConstants.Enums.MergerSpecificEvents.Fight)
        {
            SpawnMatchAgents();
        }
    }

    /// <summary>Each board agent, in tile order, creates its match agent; the board agents stay on their tiles.</summary>
    protected void SpawnMatchAgents()
    {
        foreach (ZoTile tile in tiles)
        {
            SceneObject? matchAgent = tile.MergeableObject?.SpawnableObject?.Spawn();
            if (matchAgent is not null)
            {
                ZoPreviousTileEvent.SetAgent(tile.id, matchAgent.GetComponent<TovrinAgentBase>());
            }
        }
    }

    protected override void OnFirstFrame()
    {
        Init();
        base.OnFirstFrame();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
    }

    /// <summary>
    /// Restores the stored agents; tiles without a record are stored as they are now. Each restored agent's level
    /// is unlocked in this sport, since the player holds it. A record written before its sport was recorded is
    /// read as this sport's ids.
    /// </summary>
    private void Init()
    {
        ZoMergerConstants.Enums.Sports? stored = StoredSport();
        foreach (ZoTile tile in tiles)
        {
            ZoTile.SavableTileData? entry = GetData(tile.id);
            if (entry is null)
            {
                SetData(tile.GetSavableTileData());
            }
            else if (!entry.Value.isEmpty)
            {
                int id = entry.Value.mergeableObjectId.id;
                if (stored is { } from && sport is { } to)
                {
                    id = AgentLevels.Translate(id, from, to);
                }
                // An agent still outside this sport's table comes back as its nearest level here, stored so,
                // instead of being lost.
                id = data?.ClampLevelId(id) ?? id;
                SpawnBaseObject(id, tile);
                if (sport is { } running && data?.GetIdToAgentData(id) is { } agentData)
                {
                    AgentUnlockMarks.UnlockHeld(running, agentData.LevelNumber);
                }
            }
        }
        if (sport is { } own && _onSetData is not null)
        {
            Preferences.SetInt(SportKey, (int)own);
        }
    }

    /// <summary>The sport recorded for the stored ids, or null when none (or no sport) is recorded.</summary>
    private ZoMergerConstants.Enums.Sports? StoredSport()
    {
        var stored = (ZoMergerConstants.Enums.Sports)Preferences.GetInt(SportKey, 0);
        return Enum.IsDefined(stored) ? stored : null;
    }
}
