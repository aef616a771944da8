using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Saving;

/// <summary>
/// A base that stores each tile whenever its occupant changes and rebuilds its agents from the store on its
/// first frame. The records travel through <c>onGetData</c> and <c>onSetData</c> under the key
/// "{base type} {base number}", so the base works without a store (nothing is saved then).
/// When the match starts it turns every board agent into its match agent.
/// </summary>
public class ZoSavableDataBase : ZoTilesBaseWithData<ZoTile.SavableTileData?, ZoTile.TileId, ZoTile.SavableTileData>,
    IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    private Func<ZoTile.TileId, string, ZoTile.SavableTileData?>? _onGetData;
    private Action<string, ZoTile.SavableTileData>? _onSetData;

    /// <summary>The preference key of this base's record, for example "Player 1".</summary>
    public string Key => string.Format("{0} {1}", id.baseType, id.baseId);

    public void AddOnGetData(Func<ZoTile.TileId, string, ZoTile.SavableTileData?> callback) => _onGetData += callback;

    public void RemoveOnGetData(Func<ZoTile.TileId, string, ZoTile.SavableTileData?> callback) => _onGetData -= callback;

    public void AddOnSetData(Action<string, ZoTile.SavableTileData> callback) => _onSetData += callback;

    public void RemoveOnSetData(Action<string, ZoTile.SavableTileData> callback) => _onSetData -= callback;

    /// <summary>The stored record of a tile; with several subscribers the last one answers.</summary>
    public override ZoTile.SavableTileData? GetData(ZoTile.TileId tileId) => _onGetData?.Invoke(tileId, Key);

    public override void SetData(ZoTile.SavableTileData data) => _onSetData?.Invoke(Key, data);

    public override void Reset() => Preferences.DeleteKey(Key);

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

    /// <summary>Restores the stored agents; tiles without a record are stored as they are now.</summary>
    private void Init()
    {
        foreach (ZoTile tile in tiles)
        {
            ZoTile.SavableTileData? entry = GetData(tile.id);
            if (entry is null)
            {
                SetData(tile.GetSavableTileData());
            }
            else if (!entry.Value.isEmpty)
            {
                // The board is shared by the sports: an agent outside this sport's table comes back as its nearest
                // level here, stored so, instead of being lost.
                int id = entry.Value.mergeableObjectId.id;
                SpawnBaseObject(data?.ClampLevelId(id) ?? id, tile);
            }
        }
    }
}
