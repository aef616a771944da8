using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>
/// Contacts between the engine's own collider shapes, step by step: which pairs touch now, compared with the step
/// before, delivered to the components of both objects (and of each collider's rigid body object) as enter, stay
/// and exit. A contact needs a rigid body on at least one side; a solid contact needs a dynamic one; two bodies a
/// joint holds together without collision never touch. A contact that ends for any reason — the colliders part,
/// one is disabled or destroyed, or it changes between trigger and solid — is reported as an exit.
/// </summary>
internal sealed class ContactTracker(List<Collider> colliders, JointSet joints)
{
    // Solid colliders this close still touch, so a body resting where it was pushed out keeps its contact.
    private const float ContactSkin = 0.01f;

    private readonly List<Collider> _colliders = colliders;
    private readonly JointSet _joints = joints;
    private readonly List<WorldShape> _shapes = new();
    private readonly List<RigidBody?> _attached = new();
    private readonly List<int> _order = new();
    private readonly List<long> _pairs = new();
    private List<Contact> _current = new();
    private List<Contact> _previous = new();
    private HashSet<(long, bool)> _currentKeys = new();
    private HashSet<(long, bool)> _previousKeys = new();

    // Which body moves each collider; a step's own motion does not change it, so it is found once per step.
    public void NoteAttachments()
    {
        _attached.Clear();
        foreach (Collider collider in _colliders)
        {
            _attached.Add(collider.AttachedRigidBody);
        }
    }

    private void RefreshShapes()
    {
        _shapes.Clear();
        foreach (Collider collider in _colliders)
        {
            _shapes.Add(collider.GetWorldShape());
        }
    }

    /// <summary>Finds this step's contacts on the colliders' shapes as they are now and delivers enter, stay and exit.</summary>
    public void FindAndDeliver()
    {
        RefreshShapes();
        FindContacts();
        Deliver();
    }

    private void FindContacts()
    {
        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
        FindCandidatePairs();
        foreach (long pair in _pairs)
        {
            int i = (int)(pair >> 32);
            int j = (int)(pair & 0xFFFFFFFF);
            Collider a = _colliders[i];
            Collider b = _colliders[j];
            RigidBody? bodyA = _attached[i];
            RigidBody? bodyB = _attached[j];
            bool trigger = a.IsTrigger || b.IsTrigger;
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

    // Pairs of colliders whose boxes come within the skin of each other, found by a sweep along X over the colliders
    // kept sorted by their lowest X (nearly sorted from the step before), then put in registration order so contacts
    // arrive as they always have: by the first collider, then the second. Pairs that only meet along X, or that
    // could not touch whatever their shapes, are dropped before the sort: most of the sweep's pairs are one or the other.
    private void FindCandidatePairs()
    {
        int count = _shapes.Count;
        if (_order.Count != count)
        {
            _order.Clear();
            for (int i = 0; i < count; i++)
            {
                _order.Add(i);
            }
        }
        for (int k = 1; k < count; k++)
        {
            int index = _order[k];
            float x = _shapes[index].Min.X;
            int m = k - 1;
            while (m >= 0 && _shapes[_order[m]].Min.X > x)
            {
                _order[m + 1] = _order[m];
                m--;
            }
            _order[m + 1] = index;
        }
        _pairs.Clear();
        for (int k = 0; k < count; k++)
        {
            int i = _order[k];
            float reach = _shapes[i].Max.X + ContactSkin;
            bool fixedI = _attached[i] is null;
            for (int m = k + 1; m < count && _shapes[_order[m]].Min.X <= reach; m++)
            {
                int j = _order[m];
                // Two colliders without a body never touch: the court's fixed pieces are most pairs, so they go first.
                if (fixedI && _attached[j] is null)
                {
                    continue;
                }
                int first = Math.Min(i, j);
                int second = Math.Max(i, j);
                if (_shapes[first].BoundsOverlap(_shapes[second], ContactSkin) && MayTouch(first, second))
                {
                    _pairs.Add(((long)first << 32) | (uint)second);
                }
            }
        }
        _pairs.Sort();
    }

    // A contact needs a body on at least one side (the sweep has seen to that), two different objects and bodies not
    // held apart by a joint; a solid contact also needs a dynamic body.
    private bool MayTouch(int first, int second)
    {
        Collider a = _colliders[first];
        Collider b = _colliders[second];
        RigidBody? bodyA = _attached[first];
        RigidBody? bodyB = _attached[second];
        if (ReferenceEquals(a.SceneObject, b.SceneObject) || (bodyA is not null && ReferenceEquals(bodyA, bodyB)) || _joints.Unjoined(bodyA, bodyB))
        {
            return false;
        }
        return a.IsTrigger || b.IsTrigger || bodyA is { IsKinematic: false } || bodyB is { IsKinematic: false };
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
