using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selection;
using Zorvan.Game.Merge.Selling;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Merge.Mergeables;

/// <summary>
/// An agent on the merge board. Every enabled agent hears every pointer callback and reacts only when the
/// callback names its own object: lifted, it follows the pointer and highlights the tile it would drop on;
/// released, it glides onto that tile or merges with the equal agent standing there, or, dropped on the sell slot,
/// goes back to its tile and is offered for sale.
/// </summary>
public class ZoMergeableObject : Component, IZoIdentifier<ZoMergeableObject.MergeableObjectId>
{
    public MergeableObjectId id;

    public ZoMovableObject? movableObject;

    public ZoSelectableObject? selectableObject;

    public ZoSearchableObject? searchableObject;

    public ZoSpawnableObject? spawnAbleObject;

    private Action? _onCurrentTileSelection;
    private ZoTile? _tileOnSelection;
    // From the agent to the pointer's point at the press, so an agent grabbed by its head does not jump.
    private Vector3? _grabOffset;

    /// <summary>The tile the agent stands on or, while held, the tile it would drop on.</summary>
    public ZoTile? CurrentSearchableTile { get; private set; }

    /// <summary>The first tile found during a drag.</summary>
    public ZoTile? FirstSearchableTile { get; set; }

    public ZoSpawnableObject? SpawnableObject => spawnAbleObject;

    public void AddOnCurrentTileSelection(Action callback) => _onCurrentTileSelection += callback;

    public void RemoveOnCurrentTileSelection(Action callback) => _onCurrentTileSelection -= callback;

    public virtual MergeableObjectId GetId() => id;

    public virtual void SetId(MergeableObjectId newId) => id = newId;

    public virtual void SetCurrentTile(ZoTile? tile)
    {
        if (ReferenceEquals(tile, CurrentSearchableTile))
        {
            return;
        }
        CurrentSearchableTile = tile;
        _onCurrentTileSelection?.Invoke();
    }

    /// <summary>
    /// The agent is lifted. Its tile keeps it, in the store as well, until it is dropped somewhere else, so an
    /// agent held when the game ends is still on its tile at the next start.
    /// </summary>
    public virtual void OnSelection(SceneObject go)
    {
        if (!ReferenceEquals(go, SceneObject))
        {
            return;
        }
        selectableObject?.Select();
        _grabOffset = null;
        _tileOnSelection = CurrentSearchableTile;
        CurrentSearchableTile = null;
    }

    /// <summary>
    /// Each frame while held: one step toward the pointer, kept at the offset it was grabbed at (taken on the first
    /// held frame, the press's own), then the tile under the agent lights up.
    /// </summary>
    public virtual void OnUpdate(SceneObject go, Vector3 worldPos)
    {
        if (!ReferenceEquals(go, SceneObject))
        {
            return;
        }
        _grabOffset ??= Transform.Position - worldPos;
        movableObject?.Move(worldPos + _grabOffset.Value);
        ZoTile? found = searchableObject?.Search()?.GetComponent<ZoTile>();
        if (found is null)
        {
            return;
        }
        if (CurrentSearchableTile is not null && !ReferenceEquals(CurrentSearchableTile, found))
        {
            CurrentSearchableTile.Deselect();
        }
        found.Select();
        SetCurrentTile(found);
        FirstSearchableTile ??= CurrentSearchableTile;
    }

    /// <summary>
    /// The agent is dropped on its target tile, or merged with the agent standing there. Only the tile it was
    /// lifted from is freed, and only once it has settled elsewhere; a tile another agent stands on is never
    /// cleared. A release before any search found a tile, and a merge the merge manager refuses, both return the
    /// agent to the tile it was lifted from.
    /// </summary>
    public virtual void OnRelease(SceneObject go, Vector3 worldPos)
    {
        if (!ReferenceEquals(go, SceneObject))
        {
            return;
        }
        selectableObject?.Deselect();
        ZoTile? target = CurrentSearchableTile;
        if (ZoSellSlot.Current is { } sellSlot && sellSlot.TakeRelease(this))
        {
            // Dropped on the sell slot: the agent goes home first, so a sale that is asked about and then refused
            // leaves the board as it was.
            target?.Deselect();
            ReturnToTileOnSelection();
            sellSlot.Offer(this);
            return;
        }
        if (target is null)
        {
            ReturnToTileOnSelection();
            return;
        }
        target.Deselect();
        movableObject?.Move(target.GetPlacementPosition(), true);
        if (FirstSearchableTile is not null && !ReferenceEquals(FirstSearchableTile, target))
        {
            Vacate(FirstSearchableTile);
            FirstSearchableTile = null;
        }
        ZoMergeableObject? standing = target.MergeableObject;
        if (standing is not null && !ReferenceEquals(standing, this))
        {
            // The lifted agent's tile is free before the merge, so a full base turns vacant first.
            ZoTile? origin = _tileOnSelection;
            if (origin is not null)
            {
                Vacate(origin);
            }
            ZoMergeManager? manager = ZoMergeManager.Instance;
            if (manager is null || !manager.Merge(SceneObject, standing.SceneObject))
            {
                ReturnToTileOnSelection();
            }
            return;
        }
        if (!ReferenceEquals(target, _tileOnSelection) && _tileOnSelection is not null)
        {
            Vacate(_tileOnSelection);
        }
        target.MergeableObject = this;
        if (!ReferenceEquals(target, _tileOnSelection) && target.hasBase)
        {
            target.PerformHouseFullCheck();
        }
        _tileOnSelection = null;
    }

    protected override void OnEnable()
    {
        ZoClickToHold.AddOnSelection(OnSelection);
        ZoClickToHold.AddOnUpdate(OnUpdate);
        ZoClickToHold.AddOnRelease(OnRelease);
    }

    protected override void OnDisable()
    {
        ZoClickToHold.RemoveOnSelection(OnSelection);
        ZoClickToHold.RemoveOnUpdate(OnUpdate);
        ZoClickToHold.RemoveOnRelease(OnRelease);
    }

    private void ReturnToTileOnSelection()
    {
        ZoTile? origin = _tileOnSelection;
        _tileOnSelection = null;
        FirstSearchableTile = null;
        if (origin is null)
        {
            return;
        }
        movableObject?.Move(origin.GetPlacementPosition(), true);
        SetCurrentTile(origin);
        if (!ReferenceEquals(origin.MergeableObject, this))
        {
            origin.MergeableObject = this;
        }
    }

    /// <summary>Frees the tile when this agent is the one on it; another agent's tile is left alone.</summary>
    private void Vacate(ZoTile tile)
    {
        if (ReferenceEquals(tile.MergeableObject, this))
        {
            tile.MergeableObject = null;
        }
    }

    /// <summary>An agent's level id and sport; equal when both are.</summary>
    public struct MergeableObjectId : IEquatable<MergeableObjectId>
    {
        public int id;

        public ZoMergerConstants.Enums.Sports sportsType;

        public MergeableObjectId(int id, ZoMergerConstants.Enums.Sports sportsType)
        {
            this.id = id;
            this.sportsType = sportsType;
        }

        public void SetId(int newId, ZoMergerConstants.Enums.Sports newSportsType)
        {
            id = newId;
            sportsType = newSportsType;
        }

        public readonly bool Equals(MergeableObjectId other) => id == other.id && sportsType == other.sportsType;

        public override readonly bool Equals(object? obj) => obj is MergeableObjectId other && Equals(other);

        public override readonly int GetHashCode() => id ^ (int)sportsType;

        public static bool operator ==(MergeableObjectId left, MergeableObjectId right) => left.Equals(right);

        public static bool operator !=(MergeableObjectId left, MergeableObjectId right) => !left.Equals(right);
    }
}
