using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>
/// A limp body made of the rigid bodies below this object, each limb its own body held to the next by a
/// <see cref="BallSocketJoint"/>. It falls and tumbles as one figure and settles on the ground, where it sleeps.
/// </summary>
public sealed class Ragdoll : Component
{
    private readonly List<RigidBody> _bodies = new();

    /// <summary>The limbs' bodies, found below this object when it was created.</summary>
    public IReadOnlyList<RigidBody> Bodies => _bodies;

    /// <summary>True once every limb rests.</summary>
    public bool IsSleeping
    {
        get
        {
            foreach (RigidBody body in _bodies)
            {
                if (!body.IsSleeping)
                {
                    return false;
                }
            }
            return _bodies.Count > 0;
        }
    }

    /// <summary>Kinematic limbs follow their transforms (an animated figure); dynamic ones go limp.</summary>
    public bool IsKinematic
    {
        get => _bodies.Count > 0 && _bodies[0].IsKinematic;
        set
        {
            foreach (RigidBody body in _bodies)
            {
                body.IsKinematic = value;
            }
        }
    }

    /// <summary>Gives every limb the same velocity and stops their turning, as when the whole figure is struck at once.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        foreach (RigidBody body in _bodies)
        {
            body.Velocity = velocity;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Gathers the limbs: every rigid body below the object, inactive ones included.</summary>
    protected internal override void OnCreate()
    {
        _bodies.Clear();
        _bodies.AddRange(GetComponentsInChildren<RigidBody>(includeInactive: true));
    }
}
