/*
 * Each static method fills one shared instance and triggers it; besides the board, the kick
 * sequencer and the kicking spots listen for row calls to get ready for the new row.
 */
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

public enum FootballPlayerBaseEvents
{
    CallRowForAction = 0,
    DestroyMergeableObjectsBelowBaseId = 1,
}

/// <summary>Orders to the football player base: act with one row, or clear the agents below the base.</summary>
public struct FootballPlayerBaseEvent
{
    private static FootballPlayerBaseEvent _e;

    static FootballPlayerBaseEvent() => StaticState.Register(static () => _e = default);

    public FootballPlayerBaseEvents Event;

    public int Row;

    public static void CallRowForAction(int row)
    {
        _e.Event = FootballPlayerBaseEvents.CallRowForAction;
        _e.Row = row;
        ZoEventManager.TriggerEvent(_e);
    }

    public static void DestroyMergeableObjectsBelowBaseId()
    {
        // Row is not written here, so it keeps the last called row; listeners must check Event
        // before reading it.
        _e.Event = FootballPlayerBaseEvents.DestroyMergeableObjectsBelowBaseId;
        ZoEventManager.TriggerEvent(_e);
    }
}
