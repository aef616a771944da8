/*
 * Carries a text and a world position to event listeners: Trigger overwrites both fields of one
 * shared static instance before sending it, and the static constructor registers that instance's
 * reset with StaticState.
 */
using System.Numerics;
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Effects;

/// <summary>Shows a floating text at a world position.</summary>
public struct ZoHitTextEvent
{
    private static ZoHitTextEvent _e;

    static ZoHitTextEvent() => StaticState.Register(static () => _e = default);

    public ZoHitTextEvent(string? text, Vector3 pos)
    {
        Text = text;
        Pos = pos;
    }

    public Vector3 Pos;

    public string? Text;

    public static void Trigger(string? text, Vector3 pos)
    {
        _e.Text = text;
        _e.Pos = pos;
        ZoEventManager.TriggerEvent(_e);
    }
}
