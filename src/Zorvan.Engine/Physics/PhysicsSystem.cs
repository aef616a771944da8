using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Physics;

/// <summary>
/// The run's physics. Each fixed step: dynamic bodies move under gravity and drag, land and bounce on the ground
/// plane at height 0 and are pushed out of solid colliders; then contacts are found and delivered to the
/// components of both objects (and of each collider's rigid body object). A contact needs a rigid body on at least
/// one side; a solid contact needs a dynamic one. A contact that ends for any reason — the colliders part, one is
/// disabled or destroyed, or it changes between trigger and solid — is reported as an exit.
/// </summary>
public sealed class PhysicsSystem : RuntimeSystem
{
    // Bounces slower than this come to rest instead of jittering on the ground.
    private const float RestSpeed = 0.5f;
    private const float GroundFriction = 0.4f;

    // Solid colliders this close still touch, so a body resting where it was pushed out keeps its contact.
    private const float ContactSkin = 0.01f;

    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<WorldShape> _shapes = new();
    private readonly List<RigidBody?> _attached = new();
    private List<Contact> _current = new();
    private List<Contact> _previous = new();
    private HashSet<(long, bool)> _currentKeys = new();
    private HashSet<(long, bool)> _previousKeys = new();
    private int _nextId;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Colliders that queries and contacts see now.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    public override void FixedStep()
    {
        float dt = EngineRun.Current.Clock.FixedDeltaTime;
        Integrate(dt);
        RefreshShapes();
        LandOnGround(dt);
        SeparateSolids();
        RefreshShapes();
        FindContacts();
        Deliver();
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
        return ++_nextId;
    }

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    internal void Add(RigidBody body) => _bodies.Add(body);

    internal void Remove(RigidBody body) => _bodies.Remove(body);

    private static bool Queryable(Collider collider, LayerMask mask, bool includeTriggers) =>
        (includeTriggers || !collider.IsTrigger) && mask.Contains(collider.SceneObject.Layer);

    private void Integrate(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            if (body.IsKinematic)
            {
                continue;
            }
            Vector3 v = body.Velocity;
            if (body.UseGravity)
            {
                v += Gravity * dt;
            }
            if (body.Drag > 0f)
            {
                v *= MathF.Max(0f, 1f - body.Drag * dt);
            }
            v = body.ConstrainedVelocity(v);
            body.Velocity = v;
            body.Transform.Position += v * dt;
        }
    }

    private void RefreshShapes()
    {
        _shapes.Clear();
        _attached.Clear();
        foreach (Collider collider in _colliders)
        {
            _shapes.Add(collider.GetWorldShape());
            _attached.Add(collider.AttachedRigidBody);
        }
    }

    private void LandOnGround(float dt)
    {
        foreach (RigidBody body in _bodies)
        {
            if (body.IsKinematic)
            {
                continue;
            }
            float bottom = float.MaxValue;
            for (int i = 0; i < _colliders.Count; i++)
            {
                if (ReferenceEquals(_attached[i], body) && !_colliders[i].IsTrigger)
                {
                    bottom = MathF.Min(bottom, _shapes[i].Bottom);
                }
            }
            if (bottom >= 0f)
            {
                continue;
            }
            if ((body.Constraints & RigidBodyConstraints.FreezePositionY) == 0)
            {
                body.Transform.Position += new Vector3(0f, -bottom, 0f);
            }
            Vector3 v = body.Velocity;
            if (v.Y < 0f)
            {
                v.Y = -v.Y * body.Bounciness;
                if (v.Y < RestSpeed)
                {
                    v.Y = 0f;
                }
            }
            var horizontal = new Vector2(v.X, v.Z);
            float speed = horizontal.Length();
            if (speed > 0f)
            {
                float slowed = MathF.Max(0f, speed - GroundFriction * Gravity.Length() * dt);
                horizontal *= slowed / speed;
            }
            body.Velocity = body.ConstrainedVelocity(new Vector3(horizontal.X, v.Y, horizontal.Y));
        }
    }

    private void SeparateSolids()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                Collider a = _colliders[i];
                Collider b = _colliders[j];
                RigidBody? bodyA = _attached[i];
                RigidBody? bodyB = _attached[j];
                bool dynamicA = bodyA is { IsKinematic: false };
                bool dynamicB = bodyB is { IsKinematic: false };
                if (a.IsTrigger || b.IsTrigger || (!dynamicA && !dynamicB) || ReferenceEquals(bodyA, bodyB))
                {
                    continue;
                }
                if (!ShapeMath.Intersect(_shapes[i], _shapes[j], out Vector3 normal, out float depth, out _))
                {
                    continue;
                }
                float shareA = dynamicA && dynamicB ? 0.5f : dynamicA ? 1f : 0f;
                if (dynamicA)
                {
                    Push(bodyA!, -normal, depth * shareA);
                    _shapes[i] = a.GetWorldShape();
                }
                if (dynamicB)
                {
                    Push(bodyB!, normal, depth * (1f - shareA));
                    _shapes[j] = b.GetWorldShape();
                }
            }
        }
    }

    // Moves a dynamic body out along the normal and bounces the part of its velocity that heads into the other shape.
    private static void Push(RigidBody body, Vector3 outward, float distance)
    {
        body.Transform.Position += body.ConstrainedVelocity(outward * distance);
        Vector3 v = body.Velocity;
        float into = Vector3.Dot(v, outward);
        if (into < 0f)
        {
            v -= (1f + body.Bounciness) * into * outward;
            body.Velocity = body.ConstrainedVelocity(v);
        }
    }

    private void FindContacts()
    {
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            for (int j = i + 1; j < _colliders.Count; j++)
            {
                Collider a = _colliders[i];
                Collider b = _colliders[j];
                RigidBody? bodyA = _attached[i];
                RigidBody? bodyB = _attached[j];
                if ((bodyA is null && bodyB is null) || ReferenceEquals(a.SceneObject, b.SceneObject) || (bodyA is not null && ReferenceEquals(bodyA, bodyB)))
                {
                    continue;
                }
                bool trigger = a.IsTrigger || b.IsTrigger;
                if (!trigger && bodyA is not { IsKinematic: false } && bodyB is not { IsKinematic: false })
                {
                    continue;
                }
                if (!ShapeMath.Intersect(_shapes[i], _shapes[j], out Vector3 normal, out _, out Vector3 point, trigger ? 0f : ContactSkin))
                {
                    continue;
                }
                Vector3 relative = (bodyB?.Velocity ?? Vector3.Zero) - (bodyA?.Velocity ?? Vector3.Zero);
                var contact = new Contact(a, b, trigger, point, normal, relative);
                _current.Add(contact);
                _currentKeys.Add(contact.Key);
            }
        }
    }

    private void Deliver()
    {
        foreach (Contact contact in _current)
        {
            Send(contact, _previousKeys.Contains(contact.Key) ? ContactPhase.Stay : ContactPhase.Enter);
        }
        foreach (Contact contact in _previous)
        {
            if (!_currentKeys.Contains(contact.Key))
            {
                Send(contact, ContactPhase.Exit);
            }
        }
    }

    private static void Send(in Contact contact, ContactPhase phase)
    {
        var fromA = new Collision(contact.B, contact.Point, contact.Normal, contact.RelativeVelocity);
        var fromB = new Collision(contact.A, contact.Point, -contact.Normal, -contact.RelativeVelocity);
        SendToOwners(contact.A, contact.Trigger, phase, fromA);
        SendToOwners(contact.B, contact.Trigger, phase, fromB);
    }

    private static void SendToOwners(Collider self, bool trigger, ContactPhase phase, in Collision seen)
    {
        SceneObject owner = self.SceneObject;
        SendTo(owner, trigger, phase, seen);
        RigidBody? body = self.AttachedRigidBody;
        if (body is not null && !ReferenceEquals(body.SceneObject, owner))
        {
            SendTo(body.SceneObject, trigger, phase, seen);
        }
    }

    private static void SendTo(SceneObject target, bool trigger, ContactPhase phase, in Collision seen)
    {
        if (!target.IsAlive)
        {
            return;
        }
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            Component c = components[i];
            if (!c.IsAlive || !c.IsActiveAndEnabled)
            {
                continue;
            }
            switch (trigger, phase)
            {
                case (true, ContactPhase.Enter):
                    c.OnTriggerEnter(seen.Collider);
                    break;
                case (true, ContactPhase.Stay):
                    c.OnTriggerStay(seen.Collider);
                    break;
                case (true, ContactPhase.Exit):
                    c.OnTriggerExit(seen.Collider);
                    break;
                case (false, ContactPhase.Enter):
                    c.OnCollisionEnter(seen);
                    break;
                case (false, ContactPhase.Stay):
                    c.OnCollisionStay(seen);
                    break;
                default:
                    c.OnCollisionExit(seen);
                    break;
            }
        }
    }
}
