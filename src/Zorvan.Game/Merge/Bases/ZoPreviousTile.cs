using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Agents;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Bases;

/// <summary>
/// The lane link of a tile during the match: it points to the tile behind it, so the match agents queued behind
/// a fighting agent can be paused and resumed together. Links must not form a loop.
/// </summary>
public class ZoPreviousTile : Component, IZoEventListener<ZoPreviousTileEvent>
{
    public ZoTile? tile;

    public TovrinAgentBase? agent;

    public ZoPreviousTile? previousTile;

    public ZoPreviousTile? PreviousTile => previousTile;

    public TovrinAgentBase? Agent => agent;

    public bool HasPreviousTile => previousTile is not null;

    public void SetPreviousTile(ZoPreviousTile? newPreviousTile) => previousTile = newPreviousTile;

    public void SetAgent(TovrinAgentBase? rAgent) => agent = rAgent;

    public virtual void OnZoEvent(ZoPreviousTileEvent e)
    {
        tile ??= GetComponent<ZoTile>();
        if (tile is null || e.TileId.id != tile.id.id)
        {
            return;
        }
        switch (e.EventType)
        {
            case PreviousTileEventType.SetAgent:
                agent = e.Agent;
                break;
            case PreviousTileEventType.PauseAgent:
                PauseAgent();
                break;
            case PreviousTileEventType.UnPauseAgent:
                UnPauseAgent();
                break;
        }
    }

    /// <summary>Pauses the agents of every tile behind this one; this tile's own agent keeps going.</summary>
    public void PauseAgent()
    {
        for (ZoPreviousTile? behind = previousTile; behind is not null; behind = behind.previousTile)
        {
            behind.agent?.PauseAgent();
        }
    }

    public void UnPauseAgent()
    {
        for (ZoPreviousTile? behind = previousTile; behind is not null; behind = behind.previousTile)
        {
            behind.agent?.UnpauseAgent();
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoPreviousTileEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoPreviousTileEvent>();
}
