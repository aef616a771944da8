using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zorvan.Engine.Physics;

/// <summary>
/// A solid collider as the solver sees it, placed in a frame (its body's pose, or the world for a static collider):
/// a box of full <see cref="Size"/>, a sphere of radius Size.X, or a capsule of radius Size.X whose straight part is
/// Size.Y long along its local Y axis.
/// </summary>
internal readonly record struct ShapeKey(ShapeKind Kind, Vector3 Center, Quaternion Rotation, Vector3 Size)
{
    private const float Tolerance = 1e-4f;

    public static ShapeKey From(in WorldShape shape, Vector3 framePosition, Quaternion frameRotation)
    {
        Quaternion inverse = Quaternion.Inverse(frameRotation);
        Vector3 center = Vector3.Transform(shape.Center - framePosition, inverse);
        switch (shape.Kind)
        {
            case ShapeKind.Sphere:
                return new ShapeKey(ShapeKind.Sphere, center, Quaternion.Identity, new Vector3(shape.Radius, 0f, 0f));
            case ShapeKind.Capsule:
                Vector3 along = shape.B - shape.A;
                float length = along.Length();
                Quaternion turn = length > 1e-6f ? FromUp(Vector3.Transform(along / length, inverse)) : Quaternion.Identity;
                return new ShapeKey(ShapeKind.Capsule, center, turn, new Vector3(shape.Radius, length, 0f));
            default:
                return new ShapeKey(ShapeKind.Box, center, Quaternion.Normalize(inverse * shape.Rotation), shape.HalfExtents * 2f);
        }
    }

    /// <summary>Same shape and size, whatever the placement.</summary>
    public bool SameForm(in ShapeKey other) => Kind == other.Kind && Near(Size, other.Size);

    public bool SamePlace(in ShapeKey other) => Near(Center, other.Center) && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-6f;

    /// <summary>The bare shape, centred on its own origin.</summary>
    public RigidBodyShape BuildForm()
    {
        // The solver rejects shapes of no size; a sliver stands in for a collider scaled to nothing.
        const float least = 1e-3f;
        return Kind switch
        {
            ShapeKind.Sphere => new SphereShape(MathF.Max(Size.X, least)),
            ShapeKind.Capsule when Size.Y > least => new CapsuleShape(MathF.Max(Size.X, least), Size.Y),
            ShapeKind.Capsule => new SphereShape(MathF.Max(Size.X, least)),
            _ => new BoxShape(MathF.Max(Size.X, least), MathF.Max(Size.Y, least), MathF.Max(Size.Z, least)),
        };
    }

    /// <summary>The shape placed in its frame, for a body made of several colliders.</summary>
    public RigidBodyShape BuildPlaced()
    {
        RigidBodyShape form = BuildForm();
        bool centred = Center.LengthSquared() < Tolerance * Tolerance;
        bool upright = MathF.Abs(Rotation.W) > 1f - 1e-6f;
        if (centred && upright)
        {
            return form;
        }
        JVector offset = Center;
        return new TransformedShape(form, offset, JMatrix.CreateFromQuaternion(Rotation));
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tolerance * Tolerance;

    private static Quaternion FromUp(Vector3 axis)
    {
        float dot = Vector3.Dot(Vector3.UnitY, axis);
        if (dot > 1f - 1e-6f)
        {
            return Quaternion.Identity;
        }
        if (dot < -1f + 1e-6f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, axis)), MathF.Acos(dot));
    }
}
