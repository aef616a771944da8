using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using Native = Jitter2.Dynamics.RigidBody;

namespace Zorvan.Engine.Physics;

/// <summary>
/// The ball-socket joints of the run and their constraints in the solver. A joint forms once both its bodies are in
/// the solver and lets go when either leaves (it forms again when both are back); two bodies a joint holds without
/// collision are never tested against each other, by the solver or by the contacts.
/// </summary>
internal sealed class JointSet
{
    private readonly List<BallSocketJoint> _joints = new();
    private readonly HashSet<(ulong, ulong)> _unjoined = new();

    public JointSet() => Filter = new JoinedPairFilter(_unjoined);

    /// <summary>The solver's pair filter that leaves out bodies joined without collision.</summary>
    public IBroadPhaseFilter Filter { get; }

    public void Add(BallSocketJoint joint) => _joints.Add(joint);

    /// <summary>Drops the joint, taking its constraints out of <paramref name="world"/> when there is one.</summary>
    public void Remove(BallSocketJoint joint, World? world)
    {
        _joints.Remove(joint);
        Unform(joint, world);
    }

    /// <summary>The solver drops a leaving body's joints with it; they form again once both ends are back.</summary>
    public void Release(RigidBody body)
    {
        foreach (BallSocketJoint joint in _joints)
        {
            if (ReferenceEquals(joint.FormedBody, body) || ReferenceEquals(joint.FormedConnected, body))
            {
                Unform(joint, null);
            }
        }
    }

    /// <summary>Whether a joint holds the two bodies together without collision.</summary>
    public bool Unjoined(RigidBody? a, RigidBody? b) =>
        _unjoined.Count > 0 && a?.Native is { } na && b?.Native is { } nb && _unjoined.Contains(PairKey(na, nb));

    /// <summary>Forms in the solver every joint whose two bodies are both there now.</summary>
    public void Form(World world)
    {
        foreach (BallSocketJoint joint in _joints)
        {
            if (joint.IsFormed)
            {
                continue;
            }
            RigidBody? body = joint.GetComponent<RigidBody>();
            RigidBody? connected = joint.ConnectedBody;
            if (body?.Native is null || connected?.Native is null || !connected.IsAlive || ReferenceEquals(body, connected))
            {
                continue;
            }
            Vector3 anchor = joint.Transform.TransformPoint(joint.Anchor);
            Vector3 axis = joint.Axis.LengthSquared() > 1e-12f ? Vector3.Normalize(joint.Transform.TransformDirection(joint.Axis)) : joint.Transform.Up;
            JVector jointAnchor = anchor;
            JVector jointAxis = axis;
            BallSocket socket = world.CreateConstraint<BallSocket>(connected.Native, body.Native);
            socket.Initialize(jointAnchor);
            ConeLimit cone = world.CreateConstraint<ConeLimit>(connected.Native, body.Native);
            cone.Initialize(jointAxis, AngularLimit.FromDegree(0f, Math.Clamp(joint.SwingLimit, 0f, 179f)));
            TwistAngle twist = world.CreateConstraint<TwistAngle>(connected.Native, body.Native);
            float low = Math.Clamp(MathF.Min(joint.LowTwistLimit, joint.HighTwistLimit), -179f, 179f);
            float high = Math.Clamp(MathF.Max(joint.LowTwistLimit, joint.HighTwistLimit), -179f, 179f);
            twist.Initialize(jointAxis, jointAxis, AngularLimit.FromDegree(low, high));
            joint.Socket = socket;
            joint.Cone = cone;
            joint.Twist = twist;
            joint.FormedBody = body;
            joint.FormedConnected = connected;
            joint.ConnectedAnchor = connected.Transform.InverseTransformPoint(anchor);
            if (!joint.EnableCollision)
            {
                _unjoined.Add(PairKey(connected.Native, body.Native));
            }
        }
    }

    private void Unform(BallSocketJoint joint, World? removeFrom)
    {
        if (!joint.IsFormed)
        {
            return;
        }
        if (joint.FormedBody?.Native is { } body && joint.FormedConnected?.Native is { } connected)
        {
            _unjoined.Remove(PairKey(connected, body));
        }
        if (removeFrom is not null)
        {
            RemoveConstraint(removeFrom, joint.Socket);
            RemoveConstraint(removeFrom, joint.Cone);
            RemoveConstraint(removeFrom, joint.Twist);
        }
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
        joint.FormedBody = null;
        joint.FormedConnected = null;
    }

    private static void RemoveConstraint(World world, Constraint? constraint)
    {
        if (constraint is { IsValid: true })
        {
            world.Remove(constraint);
        }
    }

    private static (ulong, ulong) PairKey(Native a, Native b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);

    // Keeps the solver from testing two bodies that a joint holds together.
    private sealed class JoinedPairFilter(HashSet<(ulong, ulong)> unjoined) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            unjoined.Count == 0
            || proxyA is not RigidBodyShape { RigidBody: { } a }
            || proxyB is not RigidBodyShape { RigidBody: { } b }
            || !unjoined.Contains(PairKey(a, b));
    }
}
