using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Saving;
using Zorvan.Game.Merge.Selection;

namespace Zorvan.Game.Merge.Bases;

/// <summary>
/// A slot of a board base on which at most one agent stands. Every change of occupant on a saving base is
/// stored at once.
/// </summary>
public class ZoTile : Component, IZoIdentifier<ZoTile.TileId>, IZoSelect, IZoDeselect
{
    public TileId id;

    /// <summary>The highlight shown while a dragged agent hovers over the tile.</summary>
    public ZoSelectableObject? selectableObject;

    /// <summary>The node where an agent stands on this tile.</summary>
    public Transform? placementPosition;

    public bool hasBase;

    private ZoTilesBase? _tilesBase;
    private bool _baseResolved;
    private ZoMergeableObject? _mergeableObject;

    public bool IsEmpty => !_mergeableObject.Exists();

    /// <summary>The owning base, or null for a tile without one.</summary>
    public ZoTilesBase? TilesBase
    {
        get
        {
            Init();
            return _tilesBase;
        }
    }

    public ZoMergeableObject? MergeableObject
    {
        get => _mergeableObject.Exists() ? _mergeableObject : null;
        set
        {
            _mergeableObject = value;
            if (hasBase && TilesBase is ZoSavableDataBase savingBase && savingBase.Exists())
            {
                savingBase.SetData(GetSavableTileData());
            }
        }
    }

    public virtual TileId GetId() => id;

    /// <summary>Tile ids are authored only, so this leaves the tile unchanged.</summary>
    public virtual void SetId(TileId newId)
    {
    }

    /// <summary>Finds the owning base once: the nearest ancestor carrying a base.</summary>
    public void Init()
    {
        if (_baseResolved)
        {
            return;
        }
        _baseResolved = true;
        _tilesBase = hasBase ? Transform.Parent?.SceneObject.GetComponentInParent<ZoTilesBase>(true) : null;
    }

    public SavableTileData GetSavableTileData()
    {
        Init();
        ZoTilesBase.BaseId baseId = _tilesBase.Exists() ? _tilesBase.id : new ZoTilesBase.BaseId(0, ZoTilesBase.BaseType.Player);
        ZoMergeableObject? agent = MergeableObject;
        ZoMergeableObject.MergeableObjectId agentId = agent is null ? default : agent.GetId();
        return new SavableTileData(id, baseId, agent is null, agentId);
    }

    /// <summary>Clears the tile (stored as empty) and then removes the agent's mergeable component.</summary>
    public void DestroyMergeableObject()
    {
        ZoMergeableObject? agent = _mergeableObject;
        MergeableObject = null;
        if (agent.Exists())
        {
            SceneObject.Destroy(agent);
        }
    }

    public virtual void Select() => selectableObject?.Select();

    public virtual void Deselect() => selectableObject?.Deselect();

    /// <summary>The placement node's local position through the node's own local-to-world transform.</summary>
    public Vector3 GetPlacementPosition()
    {
        Transform node = placementPosition ?? Transform;
        return node.TransformPoint(node.LocalPosition);
    }

    public void PerformHouseFullCheck()
    {
        ZoTilesBase? tilesBase = hasBase ? TilesBase : null;
        if (tilesBase.Exists() && tilesBase.State == ZoTilesBase.BaseState.Full)
        {
            tilesBase.CheckHouseFull();
        }
    }

    protected override void OnFirstFrame() => Init();

    /// <summary>The authored id of a tile, unique within its base.</summary>
    public struct TileId : IEquatable<TileId>
    {
        public int id;

        public TileId(int id) => this.id = id;

        public void SetId(int newId) => id = newId;

        public readonly string GetName() => string.Format("{0}", id);

        public readonly bool Equals(TileId other) => id == other.id;

        public override readonly bool Equals(object? obj) => obj is TileId other && Equals(other);

        public override readonly int GetHashCode() => id;
    }

    /// <summary>The saved state of one tile.</summary>
    public struct SavableTileData
    {
        public TileId id;

        public ZoTilesBase.BaseId baseId;

        public bool isEmpty;

        public ZoMergeableObject.MergeableObjectId mergeableObjectId;

        public SavableTileData(TileId id, ZoTilesBase.BaseId baseId, bool isEmpty, ZoMergeableObject.MergeableObjectId mergeableObjectId)
        {
            this.id = id;
            this.baseId = baseId;
            this.isEmpty = isEmpty;
            this.mergeableObjectId = mergeableObjectId;
        }
    }
}
