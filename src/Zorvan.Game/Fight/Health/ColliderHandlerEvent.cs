/*
 * Carries a collider switch request to one object: Trigger fills a shared static instance and
 * sends it through ZoEventManager, and a ZoColliderHandler acts on it only when obj is its own
 * SceneObject.
 */
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Health;

public enum ColliderHandlerEventType
{
    EnableCollider = 0,
    DisableCollider = 1,
    EnableTrigger = 2,
    DisableTrigger = 3,
}

/// <summary>Switches the collider of <see cref="obj"/> between solid, trigger and off.</summary>
public struct ColliderHandlerEvent
{
    private static ColliderHandlerEvent _e;

    static ColliderHandlerEvent() => StaticState.Register(static () => _e = default);

    public ColliderHandlerEvent(SceneObject? obj, ColliderHandlerEventType eventType)
    {
        this.obj = obj;
        this.eventType = eventType;
    }

    public SceneObject? obj;

    public ColliderHandlerEventType eventType;

    public static void Trigger(SceneObject? go, ColliderHandlerEventType eventType)
    {
        // Both fields are overwritten on each call, so nothing of the previous request is carried
        // into this one.
        _e.obj = go;
        _e.eventType = eventType;
        ZoEventManager.TriggerEvent(_e);
    }
}
