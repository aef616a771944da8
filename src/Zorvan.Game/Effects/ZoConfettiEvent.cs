using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Effects;

public enum ZoConfettiEvents
{
    PlayConfetti = 0,
    StopConfetti = 1,
}

/// <summary>Plays or stops the confetti with the given id.</summary>
public struct ZoConfettiEvent
{
    private static ZoConfettiEvent _e;

    static ZoConfettiEvent() => StaticState.Register(static () => _e = default);

    public ZoConfettiEvents Event;

    public int Id;

    public static void PlayConfetti(int id) => Send(ZoConfettiEvents.PlayConfetti, id);

    public static void StopConfetti(int id) => Send(ZoConfettiEvents.StopConfetti, id);

    private static void Send(ZoConfettiEvents kind, int id)
    {
        _e.Event = kind;
        _e.Id = id;
        ZoEventManager.TriggerEvent(_e);
    }
}
