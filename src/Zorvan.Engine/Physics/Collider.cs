using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Physics;

/// <summary>
/// A shape that physics queries and contacts see while the component is enabled on an active object. A trigger
/// only reports contacts; a solid collider also pushes dynamic bodies away. Switching between trigger and solid,
/// or enabling and disabling, shows in contacts from the next fixed step.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger reports contacts but pushes nothing; shows in contacts from the next fixed step.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or the nearest ancestor, which moves this collider; null for a static collider.</summary>
    public RigidBody? AttachedRigidBody => GetComponentInParent<RigidBody>();

    internal int Id { get; private set; }

    /// <summary>The body whose solver shape includes this collider, while it does.</summary>
    internal RigidBody? Owner { get; set; }

    /// <summary>How this collider was last handed to the solver.</summary>
    internal ShapeKey Key { get; set; }

    /// <summary>The solver's fixed body for a solid collider without a rigid body.</summary>
    internal Jitter2.Dynamics.RigidBody? StaticBody { get; set; }

    internal abstract WorldShape GetWorldShape();

    /// <summary>Lets queries see the collider now and contacts from the next fixed step.</summary>
    protected internal override void OnEnable() => Id = EngineRun.Current.System<PhysicsSystem>().Add(this);

    /// <summary>Takes the collider out of queries now and out of contacts from the next fixed step.</summary>
    protected internal override void OnDisable() => EngineRun.Current.System<PhysicsSystem>().Remove(this);

    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
