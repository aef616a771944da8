/*
 * Addresses the lane link of one tile by id through ZoEventManager. The static helpers share one
 * instance: those with a payload store it first, then Send stamps the id and type and dispatches.
 */
using Zorvan.Engine.Runtime;
using Zorvan.Game.Fight.Agents;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Bases;

public enum PreviousTileEventType
{
    SetPreviousTile = 0,
    SetAgent = 1,
    PauseAgent = 2,
    UnPauseAgent = 3,
}

/// <summary>Tells the lane link of one tile its match agent, or pauses and resumes the agents queued behind it.</summary>
public struct ZoPreviousTileEvent
{
    private static ZoPreviousTileEvent _e;

    static ZoPreviousTileEvent() => StaticState.Register(static () => _e = default);

    public ZoTile.TileId TileId;

    public PreviousTileEventType EventType;

    /// <summary>
    /// Meaningful only when EventType is SetAgent: Send does not clear it, so a PauseAgent sent
    /// after a SetAgent still carries the earlier agent.
    /// </summary>
    public TovrinAgentBase? Agent;

    public ZoPreviousTile? PreviousTile;

    public static void SetPreviousTile(ZoTile.TileId id, ZoPreviousTile tile)
    {
        _e.PreviousTile = tile;
        Send(id, PreviousTileEventType.SetPreviousTile);
    }

    public static void SetAgent(ZoTile.TileId id, TovrinAgentBase? agent)
    {
        // Stored before Send, which dispatches at once; a null agent empties the link, and pausing
        // then skips that tile.
        _e.Agent = agent;
        Send(id, PreviousTileEventType.SetAgent);
    }

    public static void PauseAgent(ZoTile.TileId id) => Send(id, PreviousTileEventType.PauseAgent);

    public static void UnpauseAgent(ZoTile.TileId id) => Send(id, PreviousTileEventType.UnPauseAgent);

    private static void Send(ZoTile.TileId id, PreviousTileEventType eventType)
    {
        _e.TileId = id;
        _e.EventType = eventType;
        ZoEventManager.TriggerEvent(_e);
    }
}
