/*
 * Listens for collider switch events while enabled and turns each one addressed to its own object
 * into a call on the base class, which changes the collider. ZoBezierCurve also calls those
 * methods directly when a flight completes, so a switch does not always arrive as an event.
 */
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Health;

/// <summary>Does the collider switch that a <see cref="ColliderHandlerEvent"/> addressed to this object asks for.</summary>
public class ZoColliderHandler : ZoColliderHandlerBase, IZoEventListener<ColliderHandlerEvent>
{
    public void OnZoEvent(ColliderHandlerEvent eventData)
    {
        // Handlers of other objects can hear the same event, so identity decides; without this
        // check one request would switch their colliders too.
        if (!ReferenceEquals(eventData.obj, SceneObject))
        {
            return;
        }
        switch (eventData.eventType)
        {
            case ColliderHandlerEventType.EnableCollider:
                EnableCollider();
                break;
            case ColliderHandlerEventType.DisableCollider:
                DisableCollier();
                break;
            case ColliderHandlerEventType.EnableTrigger:
                SetTrigger(true);
                break;
            case ColliderHandlerEventType.DisableTrigger:
                SetTrigger(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.eventType, "Unknown collider switch.");
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
