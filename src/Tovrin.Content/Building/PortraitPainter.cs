using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Building;

/// <summary>
/// Paints a model built from primitive renderers into a picture, seen from the front (from +Z, looking down −Z)
/// through an orthographic view, lit softly from the upper left. Each pixel keeps the nearest primitive it hits.
/// </summary>
public static class PortraitPainter
{
    private static readonly Vector3 _light = Vector3.Normalize(new Vector3(-0.45f, 0.65f, 0.6f));

    /// <summary>
    /// The model's colours over <paramref name="background"/>: the view spans <paramref name="viewMin"/> to
    /// <paramref name="viewMax"/> in world x and y; <paramref name="brightness"/> scales the lit colours.
    /// </summary>
    public static Picture Paint(string name, SceneObject model, int width, int height, Vector2 viewMin, Vector2 viewMax,
        Func<float, float, Color> background, float brightness = 1f)
    {
        Color?[] shaded = Shade(model, width, height, viewMin, viewMax, brightness);
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                Color c = shaded[i] ?? background((x + 0.5f) / width, (y + 0.5f) / height);
                rgba[i * 4] = ToByte(c.R);
                rgba[i * 4 + 1] = ToByte(c.G);
                rgba[i * 4 + 2] = ToByte(c.B);
                rgba[i * 4 + 3] = ToByte(c.A);
            }
        }
        return new Picture(name, width, height, rgba);
    }

    private static Color?[] Shade(SceneObject model, int width, int height, Vector2 viewMin, Vector2 viewMax, float brightness)
    {
        var colours = new Color?[width * height];
        var depth = new float[width * height];
        Array.Fill(depth, float.NegativeInfinity);
        Vector2 pixel = (viewMax - viewMin) / new Vector2(width, height);
        foreach (PrimitiveRenderer renderer in model.GetComponentsInChildren<PrimitiveRenderer>())
        {
            if (renderer.shape == PrimitiveShape.Plane)
            {
                continue;
            }
            Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
            if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toLocal))
            {
                continue;
            }
            (Vector2 min, Vector2 max) = ScreenBounds(toWorld);
            int x0 = Math.Max(0, (int)MathF.Floor((min.X - viewMin.X) / pixel.X));
            int x1 = Math.Min(width - 1, (int)MathF.Ceiling((max.X - viewMin.X) / pixel.X));
            // Picture rows run from the top.
            int y0 = Math.Max(0, (int)MathF.Floor((viewMax.Y - max.Y) / pixel.Y));
            int y1 = Math.Min(height - 1, (int)MathF.Ceiling((viewMax.Y - min.Y) / pixel.Y));
            Vector3 direction = Vector3.TransformNormal(-Vector3.UnitZ, toLocal);
            Color baseColor = renderer.BaseColor;
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    var world = new Vector3(viewMin.X + (x + 0.5f) * pixel.X, viewMax.Y - (y + 0.5f) * pixel.Y, 100f);
                    Vector3 origin = Vector3.Transform(world, toLocal);
                    if (!Hit(renderer.shape, origin, direction, out float t, out Vector3 localNormal))
                    {
                        continue;
                    }
                    float z = 100f - t;
                    int i = y * width + x;
                    if (z <= depth[i])
                    {
                        continue;
                    }
                    depth[i] = z;
                    Vector3 normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
                    float light = 0.55f + 0.5f * MathF.Max(0f, Vector3.Dot(normal, _light)) + 0.12f * normal.Z;
                    colours[i] = new Color(baseColor.R * light * brightness, baseColor.G * light * brightness, baseColor.B * light * brightness, 1f);
                }
            }
        }
        return colours;
    }

    /// <summary>The x and y extent of the unit shape box (±1 on every axis) under <paramref name="toWorld"/>.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBounds(Matrix4x4 toWorld)
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            Vector3 world = Vector3.Transform(local, toWorld);
            min = Vector2.Min(min, new Vector2(world.X, world.Y));
            max = Vector2.Max(max, new Vector2(world.X, world.Y));
        }
        return (min, max);
    }

    /// <summary>The first hit of the ray with the unit shape, as the ray parameter and the outward normal there.</summary>
    private static bool Hit(PrimitiveShape shape, Vector3 o, Vector3 d, out float t, out Vector3 normal) => shape switch
    {
        PrimitiveShape.Sphere => Sphere(o, d, Vector3.Zero, out t, out normal),
        PrimitiveShape.Capsule => Capsule(o, d, out t, out normal),
        PrimitiveShape.Cylinder => Cylinder(o, d, out t, out normal),
        PrimitiveShape.Cone => Cone(o, d, out t, out normal),
        _ => Box(o, d, out t, out normal),
    };

    private static bool Sphere(Vector3 o, Vector3 d, Vector3 centre, out float t, out Vector3 normal)
    {
        Vector3 oc = o - centre;
        float a = Vector3.Dot(d, d);
        float b = Vector3.Dot(oc, d);
        float c = Vector3.Dot(oc, oc) - 0.25f;
        float disc = b * b - a * c;
        t = 0f;
        normal = Vector3.UnitZ;
        if (disc < 0f)
        {
            return false;
        }
        t = (-b - MathF.Sqrt(disc)) / a;
        normal = o + d * t - centre;
        return true;
    }

    /// <summary>Radius 0.5, the straight side from y −0.5 to 0.5, round ends beyond.</summary>
    private static bool Capsule(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        bool side = Side(o, d, 0.5f, out t, out normal);
        if (side)
        {
            return true;
        }
        bool top = Sphere(o, d, new Vector3(0f, 0.5f, 0f), out float tTop, out Vector3 nTop) && o.Y + d.Y * tTop >= 0.5f;
        bool bottom = Sphere(o, d, new Vector3(0f, -0.5f, 0f), out float tBottom, out Vector3 nBottom) && o.Y + d.Y * tBottom <= -0.5f;
        if (top && (!bottom || tTop <= tBottom))
        {
            (t, normal) = (tTop, nTop);
            return true;
        }
        if (bottom)
        {
            (t, normal) = (tBottom, nBottom);
            return true;
        }
        return false;
    }

    /// <summary>Radius 0.5 from y −1 to 1, with flat caps.</summary>
    private static bool Cylinder(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        bool side = Side(o, d, 1f, out t, out normal);
        float tCap = float.PositiveInfinity;
        Vector3 nCap = Vector3.UnitY;
        if (MathF.Abs(d.Y) > 1e-6f)
        {
            foreach (float cap in new[] { -1f, 1f })
            {
                float tc = (cap - o.Y) / d.Y;
                Vector3 p = o + d * tc;
                if (tc > 0f && p.X * p.X + p.Z * p.Z <= 0.25f && tc < tCap)
                {
                    tCap = tc;
                    nCap = new Vector3(0f, cap, 0f);
                }
            }
        }
        if (tCap < (side ? t : float.PositiveInfinity))
        {
            (t, normal) = (tCap, nCap);
            return true;
        }
        return side;
    }

    /// <summary>The round side of radius 0.5 between y −<paramref name="halfHeight"/> and +<paramref name="halfHeight"/>.</summary>
    private static bool Side(Vector3 o, Vector3 d, float halfHeight, out float t, out Vector3 normal)
    {
        float a = d.X * d.X + d.Z * d.Z;
        float b = o.X * d.X + o.Z * d.Z;
        float c = o.X * o.X + o.Z * o.Z - 0.25f;
        float disc = b * b - a * c;
        t = 0f;
        normal = Vector3.UnitZ;
        if (a < 1e-9f || disc < 0f)
        {
            return false;
        }
        t = (-b - MathF.Sqrt(disc)) / a;
        Vector3 p = o + d * t;
        if (MathF.Abs(p.Y) > halfHeight)
        {
            return false;
        }
        normal = new Vector3(p.X, 0f, p.Z);
        return true;
    }

    /// <summary>Base radius 0.5 at y −0.5, tip at y 0.5.</summary>
    private static bool Cone(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        // Radius at height y is 0.5 · (0.5 − y): x² + z² = 0.25 · (0.5 − y)².
        float k = 0.25f;
        float oy = 0.5f - o.Y;
        float a = d.X * d.X + d.Z * d.Z - k * d.Y * d.Y;
        float b = o.X * d.X + o.Z * d.Z + k * oy * d.Y;
        float c = o.X * o.X + o.Z * o.Z - k * oy * oy;
        t = 0f;
        normal = Vector3.UnitZ;
        float disc = b * b - a * c;
        if (MathF.Abs(a) < 1e-9f || disc < 0f)
        {
            return false;
        }
        float root = MathF.Sqrt(disc);
        foreach (float candidate in new[] { (-b - root) / a, (-b + root) / a }.Order())
        {
            Vector3 p = o + d * candidate;
            if (candidate > 0f && p.Y >= -0.5f && p.Y <= 0.5f)
            {
                t = candidate;
                normal = new Vector3(p.X, 0.5f * MathF.Sqrt(p.X * p.X + p.Z * p.Z), p.Z);
                return true;
            }
        }
        return false;
    }

    private static bool Box(Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        float tNear = float.NegativeInfinity;
        float tFar = float.PositiveInfinity;
        normal = Vector3.UnitZ;
        t = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (MathF.Abs(oa) > 0.5f)
                {
                    return false;
                }
                continue;
            }
            float t1 = (-0.5f - oa) / da;
            float t2 = (0.5f - oa) / da;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tNear)
            {
                tNear = t1;
                normal = axis == 0 ? new Vector3(sign, 0f, 0f) : axis == 1 ? new Vector3(0f, sign, 0f) : new Vector3(0f, 0f, sign);
            }
            tFar = MathF.Min(tFar, t2);
        }
        if (tNear > tFar || tFar < 0f)
        {
            return false;
        }
        t = tNear;
        return true;
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
