using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

public enum BasketBallPlayerBaseEvents
{
    CallRowForAction = 0,
    DestroyMergeableObjectsBelowBaseId = 1,
}

/// <summary>Orders to the basketball player base: act with one row, or clear the agents below the base.</summary>
public struct BasketBallPlayerBaseEvent
{
    private static BasketBallPlayerBaseEvent _e;

    static BasketBallPlayerBaseEvent() => StaticState.Register(static () => _e = default);

    public BasketBallPlayerBaseEvents Event;

    public int Row;

    public static void CallRowForAction(int row)
    {
        _e.Event = BasketBallPlayerBaseEvents.CallRowForAction;
        _e.Row = row;
        ZoEventManager.TriggerEvent(_e);
    }

    public static void DestroyMergeableObjectsBelowBaseId()
    {
        _e.Event = BasketBallPlayerBaseEvents.DestroyMergeableObjectsBelowBaseId;
        ZoEventManager.TriggerEvent(_e);
    }
}
