using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Core;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Bases;

/// <summary>
/// An authored group of tiles with a fill state. Spawning places an agent of <see cref="spawnBaseObjectId"/> on
/// the first empty tile; the state is written before each of its callbacks runs, so callbacks read the new state.
/// </summary>
public abstract class ZoTilesBase : Component, IZoIdentifier<ZoTilesBase.BaseId>, IZoEventListener<TilesBaseEvent>
{
    private static Action? _onSpawnBaseObject;

    private Action? _onEmptyHouse;
    private Action? _onNoMoreEmptyHouse;
    private Action? _onHouseFull;
    private Action? _onNoMoreHouseFull;

    static ZoTilesBase() => StaticState.Register(static () => _onSpawnBaseObject = null);

    public BaseId id;

    /// <summary>The tiles in scan order: the first empty tile is the empty tile with the lowest index.</summary>
    public ZoTile[] tiles = [];

    public ZoMergerDataSo? data;

    public BaseState baseState;

    public int rowCount = 3;

    /// <summary>Tiles per row; tile ids number the tiles row by row.</summary>
    public int columnCount = 3;

    /// <summary>Level id of the agent a spawn creates.</summary>
    public int spawnBaseObjectId = 1;

    public BaseState State => baseState;

    public static void AddOnSpawnBaseObject(Action callback) => _onSpawnBaseObject += callback;

    public static void RemoveOnSpawnBaseObject(Action callback) => _onSpawnBaseObject -= callback;

    public void AddOnEmptyHouse(Action callback) => _onEmptyHouse += callback;

    public void RemoveOnEmptyHouse(Action callback) => _onEmptyHouse -= callback;

    public void AddOnNoMoreEmptyHouse(Action callback) => _onNoMoreEmptyHouse += callback;

    public void RemoveOnNoMoreEmptyHouse(Action callback) => _onNoMoreEmptyHouse -= callback;

    public void AddOnHouseFull(Action callback) => _onHouseFull += callback;

    public void RemoveOnHouseFull(Action callback) => _onHouseFull -= callback;

    public void AddOnNoMoreHouseFull(Action callback) => _onNoMoreHouseFull += callback;

    public void RemoveOnNoMoreHouseFull(Action callback) => _onNoMoreHouseFull -= callback;

    public virtual BaseId GetId() => id;

    public virtual void SetId(BaseId newId) => id = newId;

    public virtual void OnZoEvent(TilesBaseEvent e)
    {
        if (e.baseId != id)
        {
            return;
        }
        if (e.baseEvent == TilesBaseEventTypes.SpawnBaseObject)
        {
            SpawnBaseObject();
        }
    }

    public int GetEmptyTilesCount()
    {
        int count = 0;
        foreach (ZoTile tile in tiles)
        {
            if (tile.IsEmpty)
            {
                count++;
            }
        }
        return count;
    }

    public int GetFilledTilesCount() => tiles.Length - GetEmptyTilesCount();

    public int GetFilledTilesCountInRow(int rowToCheck) => GetFilledTilesInRow(rowToCheck).Length;

    /// <summary>The filled tiles of row <paramref name="rowToCheck"/> (counted from 1), in <see cref="tiles"/> order.</summary>
    public ZoTile[] GetFilledTilesInRow(int rowToCheck)
    {
        int first = (rowToCheck - 1) * columnCount + 1;
        int last = rowToCheck * columnCount;
        var inRow = new List<ZoTile>();
        foreach (ZoTile tile in tiles)
        {
            if (tile.id.id >= first && tile.id.id <= last && !tile.IsEmpty)
            {
                inRow.Add(tile);
            }
        }
        return inRow.ToArray();
    }

    /// <summary>The highest badge level among the board's live agents by its table; 0 for none or without a table.</summary>
    public int HighestAgentLevel()
    {
        int best = 0;
        if (data is null)
        {
            return best;
        }
        foreach (ZoTile tile in tiles)
        {
            if (tile.MergeableObject is { IsAlive: true } agent && data.GetIdToAgentData(agent.GetId().id) is { } level)
            {
                best = Math.Max(best, level.LevelNumber);
            }
        }
        return best;
    }

    public ZoTile? GetEmptyTile()
    {
        foreach (ZoTile tile in tiles)
        {
            if (tile.IsEmpty)
            {
                return tile;
            }
        }
        return null;
    }

    /// <summary>Spawns an agent of <see cref="spawnBaseObjectId"/> on the first empty tile and updates the state.</summary>
    public virtual void SpawnBaseObject()
    {
        ZoTile? tile = GetEmptyTile();
        if (tile is null)
        {
            return;
        }
        if (SpawnBaseObject(spawnBaseObjectId, tile) is null)
        {
            return;
        }
        _onSpawnBaseObject?.Invoke();
        if (baseState == BaseState.Empty)
        {
            baseState = BaseState.Vacant;
            _onNoMoreEmptyHouse?.Invoke();
        }
        if (baseState == BaseState.Vacant && GetEmptyTilesCount() == 0)
        {
            baseState = BaseState.Full;
            _onHouseFull?.Invoke();
        }
    }

    /// <summary>
    /// Instantiates level <paramref name="levelId"/> at the tile's placement node, without a parent. A level the table
    /// lacks is an authoring error: nothing is spawned and null is returned.
    /// </summary>
    public virtual SceneObject? SpawnBaseObject(int levelId, ZoTile tileToSpawn)
    {
        Template? template = data?.GetTemplate(levelId);
        if (template is null)
        {
            Log.Error($"{Name}: the level table has no agent of level {levelId}.");
            return null;
        }
        Transform at = tileToSpawn.placementPosition ?? tileToSpawn.Transform;
        return SceneObject.Instantiate(template, at.Position, at.Rotation);
    }

    /// <summary>A full base that has an empty tile again becomes vacant.</summary>
    public void CheckHouseFull()
    {
        if (baseState == BaseState.Full && GetEmptyTilesCount() > 0)
        {
            baseState = BaseState.Vacant;
            _onNoMoreHouseFull?.Invoke();
        }
    }

    public virtual void ClearTile()
    {
        foreach (ZoTile tile in tiles)
        {
            tile.DestroyMergeableObject();
        }
    }

    protected override void OnFirstFrame() => EvaluateState();

    protected override void OnEnable() => this.ZoEventStartListening<TilesBaseEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<TilesBaseEvent>();

    /// <summary>The full evaluation of the fill state, done once when the base starts.</summary>
    protected void EvaluateState()
    {
        int empty = GetEmptyTilesCount();
        if (empty == tiles.Length)
        {
            baseState = BaseState.Empty;
            _onEmptyHouse?.Invoke();
        }
        else if (empty > 0)
        {
            baseState = BaseState.Vacant;
        }
        else
        {
            baseState = BaseState.Full;
            _onHouseFull?.Invoke();
        }
    }

    public enum BaseType
    {
        Player = 0,
        Allies = 1,
        Enemy = 2,
    }

    public enum BaseState
    {
        Empty = 0,
        Vacant = 1,
        Full = 2,
    }

    /// <summary>A base's number and type; two ids are equal when both are.</summary>
    public struct BaseId : IEquatable<BaseId>
    {
        public int baseId;

        public BaseType baseType;

        public BaseId(int baseId, BaseType baseType)
        {
            this.baseId = baseId;
            this.baseType = baseType;
        }

        public void SetId(int newBaseId, BaseType newBaseType)
        {
            baseId = newBaseId;
            baseType = newBaseType;
        }

        public readonly bool Equals(BaseId other) => baseId == other.baseId && baseType == other.baseType;

        public override readonly bool Equals(object? obj) => obj is BaseId other && Equals(other);

        public override readonly int GetHashCode() => baseId ^ (int)baseType;

        public static bool operator ==(BaseId left, BaseId right) => left.Equals(right);

        public static bool operator !=(BaseId left, BaseId right) => !left.Equals(right);
    }
}
