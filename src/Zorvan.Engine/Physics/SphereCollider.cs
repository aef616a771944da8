using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>A ball; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in local units, before the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape GetWorldShape()
    {
        Transform t = Transform;
        System.Numerics.Vector3 scale = t.LossyScale;
        float largest = MaxAbs(MaxAbs(scale.X, scale.Y), scale.Z);
        return WorldShape.Sphere(t.TransformPoint(Center), Radius * largest);
    }
}
