using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.Time;

public enum GlobalTimeEvents
{
    DoSlowMotion = 0,
    DoFastMotion = 1,
    DoRealTime = 2,
    StopTime = 3,
}

/// <summary>Requests a change of the global time scale.</summary>
public struct ZoGlobalTimeManagerEvent
{
    private static ZoGlobalTimeManagerEvent _e;

    static ZoGlobalTimeManagerEvent() => StaticState.Register(static () => _e = default);

    public GlobalTimeEvents eventType;

    public float normalizeTime;

    public static void DoSlowMotion(float normalizeTime) => Send(GlobalTimeEvents.DoSlowMotion, normalizeTime);

    public static void DoFastMotion(float normalizeTime) => Send(GlobalTimeEvents.DoFastMotion, normalizeTime);

    public static void DoRealTime() => Send(GlobalTimeEvents.DoRealTime, 0f);

    public static void StopTime() => Send(GlobalTimeEvents.StopTime, 0f);

    private static void Send(GlobalTimeEvents eventType, float normalizeTime)
    {
        _e.eventType = eventType;
        _e.normalizeTime = normalizeTime;
        ZoEventManager.TriggerEvent(_e);
    }
}
