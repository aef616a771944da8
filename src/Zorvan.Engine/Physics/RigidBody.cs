using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Physics;

/// <summary>
/// Lets physics move its object. A dynamic body falls under gravity, slows by drag, lands and bounces on the ground
/// plane at height 0 and is pushed out of solid colliders; a kinematic body is moved by code and only takes part in
/// contacts. The colliders on the object and its children move with it.
/// </summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Fraction of speed lost per second, linearly.</summary>
    public float Drag { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Share of the speed kept when bouncing off the ground or a solid collider (0 to 1).</summary>
    public float Bounciness { get; set; } = 0.4f;

    public RigidBodyConstraints Constraints { get; set; }

    public CollisionDetectionMode CollisionDetection { get; set; }

    public bool IsDynamic => !IsKinematic;

    protected internal override void OnEnable() => EngineRun.Current.System<PhysicsSystem>().Add(this);

    protected internal override void OnDisable() => EngineRun.Current.System<PhysicsSystem>().Remove(this);

    /// <summary>The velocity with the frozen axes set to zero.</summary>
    internal Vector3 ConstrainedVelocity(Vector3 velocity) => new(
        (Constraints & RigidBodyConstraints.FreezePositionX) != 0 ? 0f : velocity.X,
        (Constraints & RigidBodyConstraints.FreezePositionY) != 0 ? 0f : velocity.Y,
        (Constraints & RigidBodyConstraints.FreezePositionZ) != 0 ? 0f : velocity.Z);
}
