using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Physics;

/// <summary>
/// Joins the rigid body on this object to <see cref="ConnectedBody"/> at a shared point, like a shoulder or a hip:
/// the body may swing away from its rest direction inside a cone of <see cref="SwingLimit"/> degrees and twist about
/// <see cref="Axis"/> between <see cref="LowTwistLimit"/> and <see cref="HighTwistLimit"/>. The joint forms at the
/// first fixed step that finds both bodies in the world, from the pose they have then; the two joined bodies do not
/// collide with each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public sealed class BallSocketJoint : Component
{
    /// <summary>The body this one hangs from (the torso for an upper arm).</summary>
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The shared point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The twist axis in this object's local space, usually along the limb.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Largest swing from the rest direction, in degrees.</summary>
    public float SwingLimit { get; set; } = 45f;

    /// <summary>Furthest twist about <see cref="Axis"/> one way, in degrees (negative).</summary>
    public float LowTwistLimit { get; set; } = -20f;

    /// <summary>Furthest twist about <see cref="Axis"/> the other way, in degrees (positive).</summary>
    public float HighTwistLimit { get; set; } = 20f;

    /// <summary>Whether the two joined bodies collide with each other; off unless set.</summary>
    public bool EnableCollision { get; set; }

    /// <summary>The shared point in the connected body's local space, fixed when the joint forms.</summary>
    public Vector3 ConnectedAnchor { get; internal set; }

    /// <summary>Whether the joint holds the two bodies now.</summary>
    public bool IsFormed => Socket is not null;

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Cone { get; set; }

    internal TwistAngle? Twist { get; set; }

    internal RigidBody? FormedBody { get; set; }

    internal RigidBody? FormedConnected { get; set; }

    /// <summary>Hands the joint to physics; it forms at the next fixed step that finds both bodies.</summary>
    protected internal override void OnEnable() => EngineRun.Current.System<PhysicsSystem>().Add(this);

    /// <summary>Lets the two bodies go from each other.</summary>
    protected internal override void OnDisable() => EngineRun.Current.System<PhysicsSystem>().Remove(this);
}
