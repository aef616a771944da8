using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Physics;

/// <summary>A pill along one local axis: <see cref="Height"/> end to end including the rounded caps.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius of the pill in local units, scaled by the larger of the two axes across it.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Length end to end, caps included, in local units along <see cref="Direction"/>; below twice the radius it is a ball.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The local axis of the capsule: 0 for X, 1 for Y, 2 for Z.</summary>
    public int Direction { get; set; } = 1;

    internal override WorldShape GetWorldShape()
    {
        Transform t = Transform;
        Vector3 scale = t.LossyScale;
        (Vector3 axis, float along, float across) = Direction switch
        {
            0 => (Vector3.UnitX, MathF.Abs(scale.X), MaxAbs(scale.Y, scale.Z)),
            2 => (Vector3.UnitZ, MathF.Abs(scale.Z), MaxAbs(scale.X, scale.Y)),
            _ => (Vector3.UnitY, MathF.Abs(scale.Y), MaxAbs(scale.X, scale.Z)),
        };
        float radius = Radius * across;
        float half = MathF.Max(0f, Height * along / 2f - radius);
        Vector3 center = t.TransformPoint(Center);
        Vector3 offset = Vector3.Transform(axis, t.Rotation) * half;
        return WorldShape.Capsule(center - offset, center + offset, radius);
    }
}
