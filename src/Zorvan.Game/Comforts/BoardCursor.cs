using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Selling;

namespace Zorvan.Game.Comforts;

/// <summary>
/// A highlight over one tile of the board that keys or a gamepad move, for playing without a mouse. Confirm on
/// an agent lifts it through <see cref="ZoClickToHold.LiftByKeys"/>, so it lifts, glows and lights the tile under
/// it as a drag does; moves carry it, confirm drops it (merge, move or refused as the drag would) and cancel puts
/// it back on the tile it came from. The cursor shows only once one of its commands is used, and hides, putting a
/// lifted agent back, as soon as the mouse moves or presses. It acts only where a press on the tile would reach
/// the board: while picking is on and no panel covers the tile. A lifted agent can be sold, as a drop on the
/// "SELL" slot would: it goes back to its tile and the slot takes the sale (asking first for the highest levels).
/// </summary>
public class BoardCursor : Component
{
    /// <summary>How far off the direction asked (as a cosine) a tile may lie and still be the next one that way.</summary>
    private const float DirectionCone = 0.7f;

    public ZoTilesBase? board;

    /// <summary>The highlight, placed on the cursor's tile while the cursor shows.</summary>
    public SceneObject? marker;

    private ZoTile? _tile;
    private ZoTile? _origin;

    /// <summary>True while the cursor shows.</summary>
    public bool Visible { get; private set; }

    /// <summary>The tile under the cursor; the middle tile until it is moved.</summary>
    public ZoTile? Tile => _tile ??= MiddleTile();

    /// <summary>True while an agent is lifted by the cursor.</summary>
    public bool Lifting => Picker is { HeldByKeys: true };

    private static ZoClickToHold? Picker => SceneObject.FindFirst<ZoClickToHold>();

    /// <summary>
    /// Moves the cursor to the nearest tile that lies <paramref name="direction"/> of it on the screen (x right,
    /// y down), carrying a lifted agent along. The first command only shows the cursor. False when the board
    /// cannot be played now.
    /// </summary>
    public bool Move(Vector2 direction)
    {
        bool wasVisible = Visible;
        if (!Show())
        {
            return false;
        }
        if (wasVisible && Neighbour(Tile!, direction) is ZoTile next)
        {
            _tile = next;
            Picker!.CarryTo(next.GetPlacementPosition());
        }
        return true;
    }

    /// <summary>Lifts the agent under the cursor, or drops the lifted one on the cursor's tile. The first command only shows the cursor.</summary>
    public bool Confirm()
    {
        bool wasVisible = Visible;
        if (!Show())
        {
            return false;
        }
        if (!wasVisible)
        {
            return true;
        }
        ZoClickToHold picker = Picker!;
        if (picker.HeldByKeys)
        {
            picker.DropHeld();
            _origin = null;
            return true;
        }
        if (Tile!.MergeableObject is not ZoMergeableObject agent || !agent.SceneObject.Exists())
        {
            return false;
        }
        if (!picker.LiftByKeys(agent.SceneObject, Tile.GetPlacementPosition()))
        {
            return false;
        }
        _origin = Tile;
        return true;
    }

    /// <summary>Puts a lifted agent back on the tile it was lifted from; false when none is lifted.</summary>
    public bool Cancel()
    {
        if (!Lifting)
        {
            return false;
        }
        PutBack();
        return true;
    }

    /// <summary>
    /// Puts the lifted agent back on its tile and offers it to the level's sell slot; false when none is lifted or
    /// the agent may not be sold (the board's last agent, the tutorial), in which case it stays lifted.
    /// </summary>
    public bool Sell()
    {
        if (!Lifting || ZoSellSlot.Current is not ZoSellSlot slot || _origin?.MergeableObject is not ZoMergeableObject agent
            || !slot.CanSell(agent))
        {
            return false;
        }
        PutBack();
        slot.Offer(agent);
        return true;
    }

    /// <summary>Hides the cursor, putting a lifted agent back first.</summary>
    public void Hide()
    {
        if (Lifting)
        {
            PutBack();
        }
        Visible = false;
    }

    protected override void OnUpdate()
    {
        if (Visible && (Controls.PointerMoved || Controls.PointerDown))
        {
            Hide();
        }
    }

    protected override void OnLateUpdate()
    {
        bool shown = Visible && Playable(Tile);
        if (marker is null)
        {
            return;
        }
        if (marker.ActiveSelf != shown)
        {
            marker.SetActive(shown);
        }
        if (shown)
        {
            marker.Transform.Position = Tile!.GetPlacementPosition();
        }
    }

    /// <summary>Shows the cursor when the board can be played; false when it cannot.</summary>
    private bool Show()
    {
        if (!Playable(Tile))
        {
            return false;
        }
        Visible = true;
        return true;
    }

    private void PutBack()
    {
        ZoClickToHold? picker = Picker;
        if (_origin is not null && _origin.IsAlive)
        {
            _tile = _origin;
            picker?.CarryTo(_origin.GetPlacementPosition());
        }
        picker?.DropHeld();
        _origin = null;
    }

    /// <summary>True when a press on <paramref name="tile"/> would reach the board now.</summary>
    private static bool Playable(ZoTile? tile)
    {
        if (tile is null || !tile.IsAlive || Picker is not { isEnabled: true, IsActiveAndEnabled: true } || Camera.Main is not Camera camera)
        {
            return false;
        }
        Vector3 screen = camera.WorldToScreenPoint(tile.GetPlacementPosition());
        return screen.Z > 0f && InterfaceSystem.Current.ObjectAt(new Vector2(screen.X, screen.Y)) is null;
    }

    private ZoTile? MiddleTile() => board is { tiles.Length: > 0 } b ? b.tiles[b.tiles.Length / 2] : null;

    /// <summary>The nearest tile on the screen within <see cref="DirectionCone"/> of <paramref name="direction"/> from <paramref name="from"/>.</summary>
    private ZoTile? Neighbour(ZoTile from, Vector2 direction)
    {
        if (board is null || Camera.Main is not Camera camera || direction == Vector2.Zero)
        {
            return null;
        }
        direction = Vector2.Normalize(direction);
        Vector2 start = ScreenOf(camera, from);
        ZoTile? best = null;
        float bestDistance = float.MaxValue;
        foreach (ZoTile tile in board.tiles)
        {
            Vector2 offset = ScreenOf(camera, tile) - start;
            float distance = offset.Length();
            if (ReferenceEquals(tile, from) || distance < 1e-3f || Vector2.Dot(offset / distance, direction) < DirectionCone)
            {
                continue;
            }
            if (distance < bestDistance)
            {
                best = tile;
                bestDistance = distance;
            }
        }
        return best;
    }

    private static Vector2 ScreenOf(Camera camera, ZoTile tile)
    {
        Vector3 p = camera.WorldToScreenPoint(tile.GetPlacementPosition());
        return new Vector2(p.X, p.Y);
    }
}
