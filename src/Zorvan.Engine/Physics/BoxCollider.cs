using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>A box turned with its object; <see cref="Size"/> is its full extent in local units.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full extent along each local axis, before the object's scale; 1 × 1 × 1 unless set.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape GetWorldShape()
    {
        Transform t = Transform;
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, Vector3.Abs(Size * t.LossyScale) / 2f);
    }
}
