using System.Numerics;

namespace Zorvan.Engine.Physics;

/// <summary>Overlap, separation and ray tests between placed shapes.</summary>
internal static class ShapeMath
{
    private const float Epsilon = 1e-9f;

    /// <summary>
    /// Whether two shapes overlap, or come within <paramref name="margin"/> of each other; <paramref name="normal"/>
    /// points from <paramref name="a"/> towards <paramref name="b"/> and moving b by normal × depth separates them.
    /// </summary>
    public static bool Intersect(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point, float margin = 0f)
    {
        normal = Vector3.UnitY;
        depth = 0f;
        point = (a.Center + b.Center) / 2f;
        if (!a.BoundsOverlap(b, margin))
        {
            return false;
        }
        if (a.IsRound && b.IsRound)
        {
            RoundRound(a, b, out normal, out depth, out point);
        }
        else if (a.IsRound)
        {
            RoundBox(a, b, out Vector3 boxToRound, out depth, out point);
            normal = -boxToRound;
        }
        else if (b.IsRound)
        {
            RoundBox(b, a, out normal, out depth, out point);
        }
        else
        {
            BoxBox(a, b, out normal, out depth);
        }
        return depth > -margin;
    }

    public static bool RayCast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = shape.Kind switch
        {
            ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
            ShapeKind.Capsule => RayCapsule(shape, origin, direction, out distance, out normal),
            _ => RayBox(shape, origin, direction, out distance, out normal),
        };
        return hit && distance <= maxDistance;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
        {
            return a;
        }
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    private static void RoundRound(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 point)
    {
        ClosestBetweenSegments(a.A, a.B, b.A, b.B, out Vector3 p, out Vector3 q);
        Vector3 d = q - p;
        float distance = d.Length();
        float reach = a.Radius + b.Radius;
        normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        depth = reach - distance;
        point = p + normal * (a.Radius - depth / 2f);
    }

    // Normal from the box towards the round shape.
    private static void RoundBox(in WorldShape round, in WorldShape box, out Vector3 normal, out float depth, out Vector3 point)
    {
        Vector3 p = ClosestOnSegmentToBox(round.A, round.B, box);
        Quaternion inverse = Quaternion.Inverse(box.Rotation);
        Vector3 local = Vector3.Transform(p - box.Center, inverse);
        Vector3 h = box.HalfExtents;
        Vector3 clamped = Vector3.Clamp(local, -h, h);
        if (clamped == local)
        {
            // The segment reaches inside the box: leave through the nearest face.
            Vector3 room = h - Vector3.Abs(local);
            Vector3 axis;
            float least;
            if (room.X <= room.Y && room.X <= room.Z)
            {
                axis = new Vector3(MathF.Sign(local.X) >= 0 ? 1f : -1f, 0f, 0f);
                least = room.X;
            }
            else if (room.Y <= room.Z)
            {
                axis = new Vector3(0f, MathF.Sign(local.Y) >= 0 ? 1f : -1f, 0f);
                least = room.Y;
            }
            else
            {
                axis = new Vector3(0f, 0f, MathF.Sign(local.Z) >= 0 ? 1f : -1f);
                least = room.Z;
            }
            normal = Vector3.Transform(axis, box.Rotation);
            depth = least + round.Radius;
            point = p;
            return;
        }
        Vector3 surface = box.Center + Vector3.Transform(clamped, box.Rotation);
        Vector3 d = p - surface;
        float distance = d.Length();
        normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        depth = round.Radius - distance;
        point = surface;
    }

    // The depth is negative (the gap) when a separating axis exists.
    private static void BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        Span<Vector3> aAxes = stackalloc Vector3[3];
        Span<Vector3> bAxes = stackalloc Vector3[3];
        aAxes[0] = Vector3.Transform(Vector3.UnitX, a.Rotation);
        aAxes[1] = Vector3.Transform(Vector3.UnitY, a.Rotation);
        aAxes[2] = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        bAxes[0] = Vector3.Transform(Vector3.UnitX, b.Rotation);
        bAxes[1] = Vector3.Transform(Vector3.UnitY, b.Rotation);
        bAxes[2] = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        int count = 0;
        for (int i = 0; i < 3; i++)
        {
            axes[count++] = aAxes[i];
            axes[count++] = bAxes[i];
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                Vector3 cross = Vector3.Cross(aAxes[i], bAxes[j]);
                if (cross.LengthSquared() > 1e-6f)
                {
                    axes[count++] = Vector3.Normalize(cross);
                }
            }
        }
        Vector3 between = b.Center - a.Center;
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        for (int k = 0; k < count; k++)
        {
            Vector3 axis = axes[k];
            float ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(aAxes[0], axis))
                + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(aAxes[1], axis))
                + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(aAxes[2], axis));
            float rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(bAxes[0], axis))
                + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(bAxes[1], axis))
                + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(bAxes[2], axis));
            float along = Vector3.Dot(between, axis);
            float overlap = ra + rb - MathF.Abs(along);
            if (overlap < depth)
            {
                depth = overlap;
                normal = along >= 0f ? axis : -axis;
            }
        }
    }

    private static Vector3 ClosestOnSegmentToBox(Vector3 a, Vector3 b, in WorldShape box)
    {
        if ((b - a).LengthSquared() < Epsilon)
        {
            return a;
        }
        // Distance to a convex box is convex along the segment, so a golden-section search finds its minimum.
        const float golden = 0.618034f;
        float lo = 0f;
        float hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float m1 = hi - golden * (hi - lo);
            float m2 = lo + golden * (hi - lo);
            if (DistanceSquaredToBox(Vector3.Lerp(a, b, m1), box) <= DistanceSquaredToBox(Vector3.Lerp(a, b, m2), box))
            {
                hi = m2;
            }
            else
            {
                lo = m1;
            }
        }
        return Vector3.Lerp(a, b, (lo + hi) / 2f);
    }

    private static float DistanceSquaredToBox(Vector3 p, in WorldShape box)
    {
        Vector3 local = Vector3.Transform(p - box.Center, Quaternion.Inverse(box.Rotation));
        Vector3 outside = Vector3.Max(Vector3.Abs(local) - box.HalfExtents, Vector3.Zero);
        // Inside points rank by how deep they are, so the search settles on the deepest point.
        float inside = MathF.Min(MathF.Max(MathF.Abs(local.X) - box.HalfExtents.X, MathF.Max(MathF.Abs(local.Y) - box.HalfExtents.Y, MathF.Abs(local.Z) - box.HalfExtents.Z)), 0f);
        return outside.LengthSquared() + inside;
    }

    private static void ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1;
        Vector3 d2 = q2 - p2;
        Vector3 r = p1 - p2;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a <= Epsilon && e <= Epsilon)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    // A ray that starts inside a shape does not hit it.
    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 m = origin - center;
        float c = Vector3.Dot(m, m) - radius * radius;
        float b = Vector3.Dot(m, direction);
        if (c <= 0f || b > 0f)
        {
            return false;
        }
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    private static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.Zero;
        float r = capsule.Radius;
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(capsule.A, capsule.B, origin)) <= r * r)
        {
            return false;
        }
        bool hit = false;
        if (RaySphere(capsule.A, r, origin, direction, out float ta, out Vector3 na))
        {
            hit = true;
            distance = ta;
            normal = na;
        }
        if (RaySphere(capsule.B, r, origin, direction, out float tb, out Vector3 nb) && tb < distance)
        {
            hit = true;
            distance = tb;
            normal = nb;
        }
        Vector3 axis = capsule.B - capsule.A;
        float length = axis.Length();
        if (length > 1e-6f)
        {
            Vector3 u = axis / length;
            Vector3 m = origin - capsule.A;
            Vector3 dPerp = direction - Vector3.Dot(direction, u) * u;
            Vector3 mPerp = m - Vector3.Dot(m, u) * u;
            float qa = Vector3.Dot(dPerp, dPerp);
            float qb = Vector3.Dot(mPerp, dPerp);
            float qc = Vector3.Dot(mPerp, mPerp) - r * r;
            float discriminant = qb * qb - qa * qc;
            if (qa > Epsilon && discriminant >= 0f)
            {
                float t = (-qb - MathF.Sqrt(discriminant)) / qa;
                float along = Vector3.Dot(m + direction * t, u);
                if (t >= 0f && along >= 0f && along <= length && t < distance)
                {
                    hit = true;
                    distance = t;
                    Vector3 radial = m + direction * t - along * u;
                    normal = Vector3.Normalize(radial);
                }
            }
        }
        return hit;
    }

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Quaternion inverse = Quaternion.Inverse(box.Rotation);
        Vector3 o = Vector3.Transform(origin - box.Center, inverse);
        Vector3 d = Vector3.Transform(direction, inverse);
        Vector3 h = box.HalfExtents;
        float enter = float.MinValue;
        float exit = float.MaxValue;
        Vector3 enterAxis = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            float oi = i == 0 ? o.X : i == 1 ? o.Y : o.Z;
            float di = i == 0 ? d.X : i == 1 ? d.Y : d.Z;
            float hi = i == 0 ? h.X : i == 1 ? h.Y : h.Z;
            if (MathF.Abs(di) < Epsilon)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }
                continue;
            }
            float t1 = (-hi - oi) / di;
            float t2 = (hi - oi) / di;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i == 0 ? new Vector3(-MathF.Sign(di), 0, 0) : i == 1 ? new Vector3(0, -MathF.Sign(di), 0) : new Vector3(0, 0, -MathF.Sign(di));
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }
        if (enter < 0f)
        {
            return false;
        }
        distance = enter;
        normal = Vector3.Transform(enterAxis, box.Rotation);
        return true;
    }
}
