using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>
/// A collider placed in the world. Spheres and capsules are a segment with a radius (a sphere's segment is a
/// point); a box is an oriented box.
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 A;
    public readonly Vector3 B;
    public readonly float Radius;
    public readonly Quaternion Rotation;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 Min;
    public readonly Vector3 Max;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 a, Vector3 b, float radius, Quaternion rotation, Vector3 halfExtents, Vector3 min, Vector3 max)
    {
        Kind = kind;
        Center = center;
        A = a;
        B = b;
        Radius = radius;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Min = min;
        Max = max;
    }

    public bool IsRound => Kind != ShapeKind.Box;

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape(ShapeKind.Sphere, center, center, center, radius, Quaternion.Identity, r, center - r, center + r);
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape(ShapeKind.Capsule, (a + b) / 2f, a, b, radius, Quaternion.Identity, r,
            Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        Vector3 x = Vector3.Transform(Vector3.UnitX, rotation) * halfExtents.X;
        Vector3 y = Vector3.Transform(Vector3.UnitY, rotation) * halfExtents.Y;
        Vector3 z = Vector3.Transform(Vector3.UnitZ, rotation) * halfExtents.Z;
        Vector3 reach = Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
        return new WorldShape(ShapeKind.Box, center, center, center, 0f, rotation, halfExtents, center - reach, center + reach);
    }

    /// <summary>The lowest height the shape reaches.</summary>
    public float Bottom => Min.Y;

    public bool BoundsOverlap(in WorldShape other, float margin) =>
        Min.X - margin <= other.Max.X && Max.X + margin >= other.Min.X &&
        Min.Y - margin <= other.Max.Y && Max.Y + margin >= other.Min.Y &&
        Min.Z - margin <= other.Max.Z && Max.Z + margin >= other.Min.Z;
}
