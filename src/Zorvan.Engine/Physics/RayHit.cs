using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object of the collider that was hit.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The transform of the collider that was hit.</summary>
    public Transform Transform => Collider.Transform;
}
