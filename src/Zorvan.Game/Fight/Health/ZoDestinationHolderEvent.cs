using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Health;

public enum ZoDestinationHolderEvents
{
    UpdateDestination = 0,
}

/// <summary>Asks the match spot whose id matches the holder's to write itself into the holder.</summary>
public struct ZoDestinationHolderEvent
{
    private static ZoDestinationHolderEvent _e;

    static ZoDestinationHolderEvent() => StaticState.Register(static () => _e = default);

    public ZoDestinationHolderEvents Event;

    public ZoDestinationHolder? DestinationHolder;

    public static void UpdateDestination(ZoDestinationHolder destinationHolder)
    {
        _e.Event = ZoDestinationHolderEvents.UpdateDestination;
        _e.DestinationHolder = destinationHolder;
        ZoEventManager.TriggerEvent(_e);
    }
}
