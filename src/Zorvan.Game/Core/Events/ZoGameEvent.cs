using Zorvan.Engine.Runtime;

namespace Zorvan.Tools.Events;

/// <summary>The one string-named event of the bus, for authored senders and listeners.</summary>
public struct ZoGameEvent
{
    private static ZoGameEvent _e;

    static ZoGameEvent() => StaticState.Register(static () => _e = default);

    public ZoGameEvent(string eventName) => EventName = eventName;

    public string EventName { get; private set; }

    public static void Trigger(string eventName)
    {
        _e.EventName = eventName;
        ZoEventManager.TriggerEvent(_e);
    }
}
