/*
 * Carries a base id and a request kind to the listeners through ZoEventManager, reusing one static
 * instance that Trigger refills for each send.
 */
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Bases;

public enum TilesBaseEventTypes
{
    SpawnBaseObject = 0,
}

/// <summary>Asks the base whose id equals <see cref="baseId"/> to spawn its base object now.</summary>
public struct TilesBaseEvent
{
    private static TilesBaseEvent _e;

    static TilesBaseEvent() => StaticState.Register(static () => _e = default);

    public TilesBaseEvent(ZoTilesBase.BaseId baseId, TilesBaseEventTypes baseEvent)
    {
        this.baseId = baseId;
        this.baseEvent = baseEvent;
    }

    public ZoTilesBase.BaseId baseId;

    public TilesBaseEventTypes baseEvent;

    public static void Trigger(ZoTilesBase.BaseId baseId, TilesBaseEventTypes baseEvent)
    {
        // Both fields are overwritten before the send, so nothing from an earlier request carries
        // over; a new field would need setting here too.
        _e.baseId = baseId;
        _e.baseEvent = baseEvent;
        ZoEventManager.TriggerEvent(_e);
    }
}
