using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>A solid contact as seen from one side: the other collider, where they touch and how fast they meet.</summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
