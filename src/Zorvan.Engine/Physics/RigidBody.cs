using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Native = Jitter2.Dynamics.RigidBody;

namespace Zorvan.Engine.Physics;

/// <summary>
/// Lets physics move its object. A dynamic body falls, tumbles, bounces and slides under gravity, forces and contacts
/// with solid colliders and the ground plane at height 0, and falls asleep once it rests; a kinematic body is moved by
/// code (its transform) and pushes dynamic bodies out of its way. The solid colliders on the object and on children
/// without a body of their own make up its shape.
/// </summary>
/// <remarks>
/// Between fixed steps the transform holds the pose: code that moves a dynamic body's transform places it there
/// (a teleport). During a step the solver moves the body and the transform is written from it afterwards.
/// </remarks>
public sealed class RigidBody : Component
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private float _bounciness = 0.4f;
    private float _friction = 0.5f;
    private RigidBodyConstraints _constraints;
    private CollisionDetectionMode _collisionDetection;

    /// <summary>True: code moves the body through its transform and it pushes dynamic bodies aside; false: physics moves it. A change wakes it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Native is not null)
            {
                Native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>True while physics moves the body: the opposite of <see cref="IsKinematic"/>.</summary>
    public bool IsDynamic => !IsKinematic;

    /// <summary>Whether gravity pulls the body while it is dynamic; a change wakes it.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Native is not null)
            {
                Native.AffectedByGravity = value;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>World velocity in units per second. A kinematic body reports how fast code moved it over the last step.</summary>
    public Vector3 Velocity
    {
        get => Native is null ? _velocity : (Vector3)Native.Velocity;
        set
        {
            _velocity = ConstrainedVelocity(value);
            if (Native is not null && IsDynamic)
            {
                Native.Velocity = _velocity;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>World angular velocity in radians per second, about the axis it points along.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is null ? _angularVelocity : (Vector3)Native.AngularVelocity;
        set
        {
            _angularVelocity = ConstrainedAngularVelocity(value);
            if (Native is not null && IsDynamic)
            {
                Native.AngularVelocity = _angularVelocity;
                Native.SetActivationState(true);
            }
        }
    }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Fraction of turning speed lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Mass in kilograms, spread over the body's solid shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) && value > 0f ? value : _mass;
            ShapesDirty = true;
        }
    }

    /// <summary>Share of the speed kept when bouncing off the ground or a solid collider (0 to 1); the bouncier side of a contact wins.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Native is not null)
            {
                Native.Restitution = _bounciness;
            }
        }
    }

    /// <summary>How strongly sliding contacts hold the body (0 slides freely).</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            if (Native is not null)
            {
                Native.Friction = _friction;
            }
        }
    }

    /// <summary>World axes along which the body may not move and about which it may not turn.</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Native is not null)
            {
                Native.AllowedMotion = AllowedMotion(value);
            }
        }
    }

    /// <summary>
    /// Discrete, Continuous and ContinuousDynamic bodies are caught by the solver's substeps, fine enough for small
    /// fast bodies such as thrown balls. ContinuousSpeculative also sweeps the body along its path so it never passes through a thin
    /// collider, at a price: a swept body stops where it meets something instead of bouncing off it.
    /// </summary>
    public CollisionDetectionMode CollisionDetection
    {
        get => _collisionDetection;
        set
        {
            _collisionDetection = value;
            if (Native is not null)
            {
                Native.EnableCcd = value == CollisionDetectionMode.ContinuousSpeculative;
            }
        }
    }

    /// <summary>True while the body rests and physics leaves it alone; a push, a force or a moved transform wakes it.</summary>
    public bool IsSleeping => Native is not null && !Native.IsActive;

    internal Native? Native { get; private set; }

    // The pose last written to the transform, to tell a move by code from the body's own motion.
    internal Vector3 WrittenPosition { get; set; }

    internal Quaternion WrittenRotation { get; set; }

    /// <summary>The solid shapes or the mass changed: the solver's shape is rebuilt before the next step.</summary>
    internal bool ShapesDirty { get; set; }

    /// <summary>Force and torque gathered since the last fixed step, applied over the next one.</summary>
    internal Vector3 PendingForce { get; set; }

    internal Vector3 PendingTorque { get; set; }

    /// <summary>Nesting depth in the hierarchy, so parents are written before their children.</summary>
    internal int Depth { get; set; }

    /// <summary>Adds a force (or, by <paramref name="mode"/>, an acceleration, impulse or change of velocity) through the centre of the body.</summary>
    /// <remarks>Forces and accelerations act over the next fixed step; impulses and changes of velocity act at once.</remarks>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                PendingForce += force;
                break;
            case ForceMode.Acceleration:
                PendingForce += force * _mass;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>Adds a force at a world point, so a push off the centre also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force) || !IsFinite(position))
        {
            return;
        }
        Vector3 lever = Vector3.Cross(position - (Vector3)Native!.Position, force);
        AddForce(force, mode);
        AddTorque(lever, mode);
    }

    /// <summary>Adds a torque about a world axis (its length is the strength), or by <paramref name="mode"/> a turning kick.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(torque))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                PendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                PendingTorque += Vector3.TransformNormal(torque, InertiaWorld());
                break;
            case ForceMode.Impulse:
                AngularVelocity += Vector3.TransformNormal(torque, InverseInertiaWorld());
                break;
            default:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>Lets the body rest until something wakes it.</summary>
    public void Sleep() => Native?.SetActivationState(false);

    /// <summary>Wakes the body so it moves on the next step.</summary>
    public void WakeUp() => Native?.SetActivationState(true);

    /// <summary>Puts the body in the world at its transform's pose, from the next fixed step.</summary>
    protected internal override void OnEnable() => EngineRun.Current.System<PhysicsSystem>().Add(this);

    /// <summary>Takes the body out of the world; it keeps its velocities for when it comes back.</summary>
    protected internal override void OnDisable() => EngineRun.Current.System<PhysicsSystem>().Remove(this);

    internal void Attach(Native native)
    {
        Native = native;
        native.Tag = this;
        native.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        native.AffectedByGravity = _useGravity;
        native.Restitution = _bounciness;
        native.Friction = _friction;
        native.AllowedMotion = AllowedMotion(_constraints);
        native.EnableCcd = _collisionDetection == CollisionDetectionMode.ContinuousSpeculative;
        native.Position = Transform.Position;
        native.Orientation = Transform.Rotation;
        if (!_isKinematic)
        {
            native.Velocity = _velocity;
            native.AngularVelocity = _angularVelocity;
        }
        WrittenPosition = Transform.Position;
        WrittenRotation = Transform.Rotation;
        ShapesDirty = true;
    }

    /// <summary>Keeps the last velocities so a body enabled again carries on as it was.</summary>
    internal void Detach()
    {
        if (Native is { IsValid: true })
        {
            _velocity = Native.Velocity;
            _angularVelocity = Native.AngularVelocity;
        }
        Native = null;
    }

    /// <summary>The velocity with the frozen axes set to zero.</summary>
    internal Vector3 ConstrainedVelocity(Vector3 velocity) => new(
        (_constraints & RigidBodyConstraints.FreezePositionX) != 0 ? 0f : velocity.X,
        (_constraints & RigidBodyConstraints.FreezePositionY) != 0 ? 0f : velocity.Y,
        (_constraints & RigidBodyConstraints.FreezePositionZ) != 0 ? 0f : velocity.Z);

    private Vector3 ConstrainedAngularVelocity(Vector3 velocity) => new(
        (_constraints & RigidBodyConstraints.FreezeRotationX) != 0 ? 0f : velocity.X,
        (_constraints & RigidBodyConstraints.FreezeRotationY) != 0 ? 0f : velocity.Y,
        (_constraints & RigidBodyConstraints.FreezeRotationZ) != 0 ? 0f : velocity.Z);

    // A push is taken only by a dynamic body in the world whose shape is up to date, so the turn it gives matches the shape.
    private bool Accepts(Vector3 push)
    {
        if (Native is null || IsKinematic || !IsFinite(push))
        {
            return false;
        }
        EngineRun.Current.System<PhysicsSystem>().EnsureShape(this);
        return true;
    }

    internal Matrix4x4 InverseInertiaWorld()
    {
        JSymmetricMatrix m = Native!.Data.InverseInertiaWorld;
        return new Matrix4x4(m.M11, m.M12, m.M13, 0f, m.M21, m.M22, m.M23, 0f, m.M31, m.M32, m.M33, 0f, 0f, 0f, 0f, 1f);
    }

    private Matrix4x4 InertiaWorld() => Matrix4x4.Invert(InverseInertiaWorld(), out Matrix4x4 inertia) ? inertia : Matrix4x4.Identity;

    private static MotionAxes AllowedMotion(RigidBodyConstraints constraints)
    {
        MotionAxes axes = MotionAxes.All;
        if ((constraints & RigidBodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }
        if ((constraints & RigidBodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }
        if ((constraints & RigidBodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }
        if ((constraints & RigidBodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }
        if ((constraints & RigidBodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }
        if ((constraints & RigidBodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }
        return axes;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
