/*
 * Holds the collider operations that ZoColliderHandler runs, each of them skipped when no collider
 * is assigned.
 */
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Zorvan.Game.Fight.Health;

/// <summary>Switches one collider on and off, or between solid and trigger.</summary>
public abstract class ZoColliderHandlerBase : Component
{
    public Collider? collider;

    public virtual void EnableCollider()
    {
        if (collider is not null)
        {
            collider.Enabled = true;
        }
    }

    public virtual void DisableCollier()
    {
        if (collider is not null)
        {
            collider.Enabled = false;
        }
    }

    /// <summary>
    /// Leaves Enabled untouched, so a collider that is off stays off; making it solid again takes
    /// EnableCollider as well as SetTrigger(false).
    /// </summary>
    public virtual void SetTrigger(bool isTrigger)
    {
        if (collider is not null)
        {
            collider.IsTrigger = isTrigger;
        }
    }
}
