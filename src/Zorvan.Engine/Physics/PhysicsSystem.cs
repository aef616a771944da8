using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Native = Jitter2.Dynamics.RigidBody;

namespace Zorvan.Engine.Physics;

/// <summary>
/// The run's physics. Each fixed step: solid colliders are handed to the rigid-body solver (a body's colliders as
/// one compound shape, every other solid collider as a fixed body), poses moved by code are taken from the
/// transforms (a kinematic body is swept there, pushing dynamic bodies; a dynamic one is placed), the solver steps
/// dynamic bodies under gravity, forces, joints (<see cref="JointSet"/>), contacts and the ground plane at height 0,
/// and their poses are written back to the transforms. Then the <see cref="ContactTracker"/> finds and delivers the
/// step's contacts.
/// </summary>
public sealed class PhysicsSystem : RuntimeSystem
{
    // A kinematic body that code moved faster than this in one step was placed, not moved: it jumps there
    // instead of hurling what stands in its way.
    private const float PlacementSpeed = 60f;

    private const float GroundSize = 2000f;
    private const float GroundDepth = 20f;
    private const float GroundFriction = 0.5f;

    // How deep a resting body sinks into what it lies on: the solver leaves that much overlap to keep contacts steady.
    private const float RestingSink = 0.0035f;

    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly JointSet _joints = new();
    private readonly ContactTracker _contacts;
    private World? _world;
    private Vector3 _gravity = new(0f, -9.81f, 0f);
    private bool _bodiesInOrder = true;
    private bool _membershipChanged;
    private int _nextId;

    /// <summary>Made by the run on first use; the solver's world is made when the first rigid body arrives.</summary>
    public PhysicsSystem() => _contacts = new ContactTracker(_colliders, _joints);

    /// <summary>Acceleration on dynamic bodies in units per second squared; (0, -9.81, 0) unless set; a change applies from the next step.</summary>
    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            if (_world is not null)
            {
                _world.Gravity = value;
            }
        }
    }

    /// <summary>Colliders that queries and contacts see now.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Hands changed shapes and poses to the solver, steps it by the fixed step, writes the poses back and delivers the step's contacts.</summary>
    public override void FixedStep()
    {
        _contacts.NoteAttachments();
        if (_world is not null)
        {
            float dt = EngineRun.Current.Clock.FixedDeltaTime;
            HandShapesToSolver();
            if (!_bodiesInOrder)
            {
                // Parents first, so writing a parent's pose never shifts a child that was already written.
                _bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
                _bodiesInOrder = true;
            }
            TakePoses(dt);
            _joints.Form(_world);
            _world.Step(dt, false);
            WritePoses();
        }
        _contacts.FindAndDeliver();
    }

    /// <summary>Lets every body go of the solver, keeping its last velocities, and frees the solver's world.</summary>
    public override void Shutdown()
    {
        // Bodies keep their last velocities and let go of the solver before its memory is freed.
        foreach (RigidBody body in _bodies)
        {
            body.Detach();
        }
        _world?.Dispose();
        _world = null;
    }

    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/>, among layers in <paramref name="mask"/>.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance, LayerMask mask, bool includeTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        Vector3 unit = Vector3.Normalize(direction);
        float nearest = maxDistance;
        bool found = false;
        foreach (Collider collider in _colliders)
        {
            if (!Queryable(collider, mask, includeTriggers))
            {
                continue;
            }
            WorldShape shape = collider.GetWorldShape();
            if (ShapeMath.RayCast(shape, origin, unit, nearest, out float distance, out Vector3 normal))
            {
                nearest = distance;
                hit = new RayHit(collider, origin + unit * distance, normal, distance);
                found = true;
            }
        }
        return found;
    }

    /// <summary>Fills <paramref name="results"/> with colliders that overlap the sphere, up to its length; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, LayerMask mask, bool includeTriggers = true)
    {
        WorldShape probe = WorldShape.Sphere(center, radius);
        int count = 0;
        foreach (Collider collider in _colliders)
        {
            if (count == results.Length)
            {
                break;
            }
            if (Queryable(collider, mask, includeTriggers) && ShapeMath.Intersect(probe, collider.GetWorldShape(), out _, out _, out _))
            {
                results[count++] = collider;
            }
        }
        return count;
    }

    internal int Add(Collider collider)
    {
        _colliders.Add(collider);
        _membershipChanged = true;
        return ++_nextId;
    }

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        _membershipChanged = true;
        Release(collider);
    }

    internal void Add(RigidBody body)
    {
        World world = _world ??= CreateWorld();
        body.Attach(world.CreateRigidBody());
        int depth = 0;
        for (Transform? t = body.Transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }
        body.Depth = depth;
        _bodies.Add(body);
        _bodiesInOrder = _bodies.Count < 2 || _bodies[^2].Depth <= depth;
        _membershipChanged = true;
    }

    internal void Remove(RigidBody body)
    {
        _bodies.Remove(body);
        _membershipChanged = true;
        if (body.Native is null || _world is null)
        {
            body.Detach();
            return;
        }
        _joints.Release(body);
        foreach (Collider collider in _colliders)
        {
            if (ReferenceEquals(collider.Owner, body))
            {
                collider.Owner = null;
            }
        }
        Native native = body.Native;
        body.Detach();
        _world!.Remove(native);
    }

    internal void Add(BallSocketJoint joint) => _joints.Add(joint);

    internal void Remove(BallSocketJoint joint) => _joints.Remove(joint, _world);

    private static bool Queryable(Collider collider, LayerMask mask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && mask.Contains(collider.SceneObject.Layer);

    private World CreateWorld()
    {
        var world = new World { Gravity = _gravity, SubstepCount = 2 };
        world.BroadPhaseFilter = _joints.Filter;
        // The ground is the top of a wide slab, raised by the depth resting bodies sink so they lie at height 0.
        Native ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(GroundSize, GroundDepth, GroundSize));
        ground.Position = new JVector(0f, -GroundDepth / 2f + RestingSink, 0f);
        ground.MotionType = MotionType.Static;
        ground.Restitution = 0f;
        ground.Friction = GroundFriction;
        return world;
    }

    // Gives each solid collider to its body's compound shape, or to a fixed body of its own, and notices what
    // changed shape, size, owner or (for fixed ones) place since the last step.
    private void HandShapesToSolver()
    {
        if (_world is null)
        {
            return;
        }
        foreach (Collider collider in _colliders)
        {
            RigidBody? owner = collider.IsTrigger ? null : collider.AttachedRigidBody;
            if (owner?.Native is null)
            {
                owner = null;
            }
            if (collider.IsTrigger || owner is not null)
            {
                RemoveStaticBody(collider);
            }
            if (!ReferenceEquals(collider.Owner, owner))
            {
                MarkDirty(collider.Owner);
                MarkDirty(owner);
                collider.Owner = owner;
            }
            if (collider.IsTrigger)
            {
                continue;
            }
            WorldShape shape = collider.GetWorldShape();
            if (owner is not null)
            {
                ShapeKey key = ShapeKey.From(shape, owner.Transform.Position, owner.Transform.Rotation);
                if (!key.SameForm(collider.Key) || !key.SamePlace(collider.Key))
                {
                    owner.ShapesDirty = true;
                }
                collider.Key = key;
                continue;
            }
            PlaceStaticBody(collider, ShapeKey.From(shape, Vector3.Zero, Quaternion.Identity));
        }
        foreach (RigidBody body in _bodies)
        {
            if (body.ShapesDirty)
            {
                RebuildShape(body);
            }
        }
        _membershipChanged = false;
    }

    /// <summary>Brings the body's solver shape up to date when colliders or bodies came or went since the last hand-over.</summary>
    internal void EnsureShape(RigidBody body)
    {
        if (_membershipChanged || body.ShapesDirty)
        {
            HandShapesToSolver();
        }
    }

    private static void MarkDirty(RigidBody? body)
    {
        if (body is not null)
        {
            body.ShapesDirty = true;
        }
    }

    private void PlaceStaticBody(Collider collider, ShapeKey key)
    {
        Native? fixedBody = collider.StaticBody;
        if (fixedBody is not null && key.SameForm(collider.Key))
        {
            if (!key.SamePlace(collider.Key))
            {
                fixedBody.Position = key.Center;
                fixedBody.Orientation = key.Rotation;
            }
            collider.Key = key;
            return;
        }
        if (fixedBody is null)
        {
            fixedBody = _world!.CreateRigidBody();
            fixedBody.MotionType = MotionType.Static;
            fixedBody.Restitution = 0f;
            fixedBody.Friction = GroundFriction;
            fixedBody.Tag = collider;
            collider.StaticBody = fixedBody;
        }
        else
        {
            fixedBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        }
        fixedBody.AddShape(key.BuildForm(), MassInertiaUpdateMode.Preserve);
        fixedBody.Position = key.Center;
        fixedBody.Orientation = key.Rotation;
        collider.Key = key;
    }

    private void RemoveStaticBody(Collider collider)
    {
        if (collider.StaticBody is not null)
        {
            _world?.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
    }

    private void Release(Collider collider)
    {
        MarkDirty(collider.Owner);
        collider.Owner = null;
        RemoveStaticBody(collider);
    }

    private void RebuildShape(RigidBody body)
    {
        Native native = body.Native!;
        native.ClearShapes(MassInertiaUpdateMode.Preserve);
        int count = 0;
        foreach (Collider collider in _colliders)
        {
            if (ReferenceEquals(collider.Owner, body))
            {
                native.AddShape(collider.Key.BuildPlaced(), MassInertiaUpdateMode.Preserve);
                count++;
            }
        }
        if (count > 0)
        {
            native.SetMassInertia(body.Mass);
        }
        else
        {
            // A body without solid colliders still falls and turns; it weighs its mass as a small ball would.
            float inertia = 0.1f * body.Mass;
            native.SetMassInertia(JSymmetricMatrix.CreateScale(inertia, inertia, inertia), body.Mass, false);
        }
        native.SetActivationState(true);
        body.ShapesDirty = false;
    }

    private void TakePoses(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            Native native = body.Native!;
            Transform t = body.Transform;
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            if (body.IsKinematic)
            {
                SweepKinematic(native, position, rotation, dt);
                continue;
            }
            if (Vector3.DistanceSquared(position, body.WrittenPosition) > 1e-10f || MathF.Abs(Quaternion.Dot(rotation, body.WrittenRotation)) < 1f - 1e-7f)
            {
                native.Position = position;
                native.Orientation = rotation;
                native.SetActivationState(true);
                body.WrittenPosition = position;
                body.WrittenRotation = rotation;
            }
            native.Damping = (Math.Clamp(body.Drag * dt, 0f, 1f), Math.Clamp(body.AngularDrag * dt, 0f, 1f));
            if (body.PendingForce != Vector3.Zero || body.PendingTorque != Vector3.Zero)
            {
                native.Velocity += (JVector)(body.ConstrainedVelocity(body.PendingForce * (dt / body.Mass)));
                native.AngularVelocity += (JVector)Vector3.TransformNormal(body.PendingTorque * dt, body.InverseInertiaWorld());
                native.SetActivationState(true);
                body.PendingForce = Vector3.Zero;
                body.PendingTorque = Vector3.Zero;
            }
        }
    }

    // Gives a kinematic body the velocity that carries it to where code put its transform during this step, so
    // the solver pushes dynamic bodies out of its way.
    private static void SweepKinematic(Native native, Vector3 position, Quaternion rotation, float dt)
    {
        Vector3 from = native.Position;
        Vector3 velocity = (position - from) / dt;
        Quaternion turn = rotation * Quaternion.Inverse(native.Orientation);
        if (turn.W < 0f)
        {
            turn = -turn;
        }
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sine = axis.Length();
        Vector3 spin = sine > 1e-6f ? axis / sine * (2f * MathF.Atan2(sine, turn.W) / dt) : Vector3.Zero;
        if (velocity.LengthSquared() > PlacementSpeed * PlacementSpeed)
        {
            native.Position = position;
            native.Orientation = rotation;
            velocity = Vector3.Zero;
            spin = Vector3.Zero;
        }
        native.Velocity = velocity;
        native.AngularVelocity = spin;
        if (!native.IsActive && (velocity != Vector3.Zero || spin != Vector3.Zero))
        {
            native.SetActivationState(true);
        }
    }

    private void WritePoses()
    {
        foreach (RigidBody body in _bodies)
        {
            Native native = body.Native!;
            Transform t = body.Transform;
            if (body.IsKinematic)
            {
                // The sweep lands on the transform's pose up to rounding; only a body that drifted is put back,
                // as placing a body in the solver costs more than the whole sweep.
                Vector3 position = t.Position;
                Quaternion rotation = t.Rotation;
                if (Vector3.DistanceSquared(native.Position, position) > 1e-10f || MathF.Abs(Quaternion.Dot(native.Orientation, rotation)) < 1f - 1e-7f)
                {
                    native.Position = position;
                    native.Orientation = rotation;
                }
                continue;
            }
            t.SetPositionAndRotation(native.Position, native.Orientation);
            body.WrittenPosition = t.Position;
            body.WrittenRotation = t.Rotation;
        }
    }
}
