using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The built-in meshes, made once and uploaded to the graphics card. Dimensions follow <see cref="PrimitiveShape"/>.
/// Faces are drawn from both sides, so the winding order does not matter. Round shapes come in several levels of
/// detail: a software renderer pays per triangle, and a limb a dozen pixels wide looks the same with a sixth of them.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    /// <summary>Levels of detail per shape, 0 the finest.</summary>
    public const int DetailLevels = 4;

    // The widest a silhouette may stray from the true curve between two vertices, in pixels.
    private const float MaxSagPixels = 0.5f;

    // Per level: sides around spheres and capsules, rings in each of their halves, and sides of discs and cones
    // (which are cheap in vertices and often scaled up into courts and rings, so they get more). Level 0 is enough
    // for smooth silhouettes at phone sizes.
    private static readonly (int Segments, int Rings, int RoundSegments)[] _levels = { (24, 10, 64), (16, 4, 32), (12, 3, 24), (8, 2, 16) };

    private static readonly PrimitiveShape[] _roundShapes = { PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Cylinder, PrimitiveShape.Cone };

    // Per shape and level: the largest on-screen radius, in pixels, that the level still draws smoothly.
    private static readonly float[] _largestRadius = LargestRadii();

    private readonly Mesh[] _meshes;

    public PrimitiveMeshes()
    {
        int shapes = Enum.GetValues<PrimitiveShape>().Length;
        _meshes = new Mesh[shapes * DetailLevels];
        for (int level = 0; level < DetailLevels; level++)
        {
            (int segments, int rings, int round) = _levels[level];
            _meshes[Index(PrimitiveShape.Sphere, level)] = Upload(Capsule(0f, segments, rings));
            _meshes[Index(PrimitiveShape.Capsule, level)] = Upload(Capsule(0.5f, segments, rings));
            _meshes[Index(PrimitiveShape.Cylinder, level)] = Upload(Cylinder(round));
            _meshes[Index(PrimitiveShape.Cone, level)] = Upload(Cone(round));
        }
        // Flat-sided shapes have one form; every level draws it.
        Mesh cube = Upload(Cube());
        Mesh plane = Upload(Plane());
        for (int level = 0; level < DetailLevels; level++)
        {
            _meshes[Index(PrimitiveShape.Cube, level)] = cube;
            _meshes[Index(PrimitiveShape.Plane, level)] = plane;
        }
    }

    /// <summary>The finest form of the shape.</summary>
    public Mesh this[PrimitiveShape shape] => _meshes[Index(shape, 0)];

    public Mesh this[PrimitiveShape shape, int level] => _meshes[Index(shape, level)];

    /// <summary>The coarsest level whose silhouette stays within half a pixel of the curve at this on-screen radius.</summary>
    public static int LevelFor(PrimitiveShape shape, float radiusPixels)
    {
        int level = DetailLevels - 1;
        while (level > 0 && radiusPixels > _largestRadius[Index(shape, level)])
        {
            level--;
        }
        return level;
    }

    public void Dispose()
    {
        for (int level = 0; level < DetailLevels; level++)
        {
            foreach (PrimitiveShape shape in _roundShapes)
            {
                Raylib.UnloadMesh(this[shape, level]);
            }
        }
        Raylib.UnloadMesh(this[PrimitiveShape.Cube]);
        Raylib.UnloadMesh(this[PrimitiveShape.Plane]);
    }

    private static int Index(PrimitiveShape shape, int level) => (int)shape * DetailLevels + level;

    /// <summary>How far a level's silhouette strays from the true curve at this on-screen radius, in pixels.</summary>
    public static float SagPixels(PrimitiveShape shape, int level, float radiusPixels) =>
        Sides(shape, level) is int sides ? radiusPixels * (1f - MathF.Cos(MathF.PI / sides)) : 0f;

    // Around their axis, in a full turn; flat-sided shapes have none. The rings of spheres and capsules are as fine.
    private static int? Sides(PrimitiveShape shape, int level) => shape switch
    {
        PrimitiveShape.Sphere or PrimitiveShape.Capsule => _levels[level].Segments,
        PrimitiveShape.Cylinder or PrimitiveShape.Cone => _levels[level].RoundSegments,
        _ => null,
    };

    private static float[] LargestRadii()
    {
        var radii = new float[Enum.GetValues<PrimitiveShape>().Length * DetailLevels];
        foreach (PrimitiveShape shape in Enum.GetValues<PrimitiveShape>())
        {
            for (int level = 0; level < DetailLevels; level++)
            {
                // A chord over 1/sides of a turn strays r * (1 - cos(pi / sides)) from the circle.
                radii[Index(shape, level)] = Sides(shape, level) is int sides
                    ? MaxSagPixels / (1f - MathF.Cos(MathF.PI / sides))
                    : float.PositiveInfinity;
            }
        }
        return radii;
    }

    private static MeshData Cube()
    {
        var data = new MeshData();
        Vector3[] normals = { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (Vector3 n in normals)
        {
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            int a = data.Vertex(c - u * 0.5f - v * 0.5f, n, new Vector2(0, 0));
            int b = data.Vertex(c + u * 0.5f - v * 0.5f, n, new Vector2(1, 0));
            int d = data.Vertex(c + u * 0.5f + v * 0.5f, n, new Vector2(1, 1));
            int e = data.Vertex(c - u * 0.5f + v * 0.5f, n, new Vector2(0, 1));
            data.Quad(a, b, d, e);
        }
        return data;
    }

    /// <summary>A sphere of radius 0.5 whose two halves are pulled apart by <paramref name="halfGap"/> along Y (0 gives a sphere).</summary>
    private static MeshData Capsule(float halfGap, int segments, int rings)
    {
        var data = new MeshData();
        int rows = rings + 1;
        // Upper hemisphere rings, then lower ones; the equator appears in both so the band between them is a straight side.
        for (int half = 0; half < 2; half++)
        {
            float offset = half == 0 ? halfGap : -halfGap;
            for (int r = 0; r < rows; r++)
            {
                float phi = half == 0 ? r * (MathF.PI / 2f) / rings : MathF.PI / 2f + r * (MathF.PI / 2f) / rings;
                float y = MathF.Cos(phi);
                float ring = MathF.Sin(phi);
                for (int s = 0; s <= segments; s++)
                {
                    float theta = s * MathF.Tau / segments;
                    var n = new Vector3(ring * MathF.Cos(theta), y, ring * MathF.Sin(theta));
                    var p = n * 0.5f + new Vector3(0f, offset, 0f);
                    data.Vertex(p, n, new Vector2((float)s / segments, (half * rows + r) / (2f * rows - 1f)));
                }
            }
        }
        int stride = segments + 1;
        for (int r = 0; r < 2 * rows - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * stride + s;
                data.Quad(a, a + 1, a + stride + 1, a + stride);
            }
        }
        return data;
    }

    private static MeshData Cylinder(int roundSegments)
    {
        var data = new MeshData();
        for (int s = 0; s <= roundSegments; s++)
        {
            float theta = s * MathF.Tau / roundSegments;
            var n = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            data.Vertex(n * 0.5f + Vector3.UnitY, n, new Vector2((float)s / roundSegments, 1f));
            data.Vertex(n * 0.5f - Vector3.UnitY, n, new Vector2((float)s / roundSegments, 0f));
        }
        for (int s = 0; s < roundSegments; s++)
        {
            int a = s * 2;
            data.Quad(a, a + 2, a + 3, a + 1);
        }
        Cap(data, 1f, Vector3.UnitY, roundSegments);
        Cap(data, -1f, -Vector3.UnitY, roundSegments);
        return data;
    }

    private static MeshData Cone(int roundSegments)
    {
        var data = new MeshData();
        // The side normal leans up by the slope: radius 0.5 over height 1.
        for (int s = 0; s <= roundSegments; s++)
        {
            float theta = (s + 0.5f) * MathF.Tau / roundSegments;
            float thetaBase = s * MathF.Tau / roundSegments;
            var rim = new Vector3(MathF.Cos(thetaBase), 0f, MathF.Sin(thetaBase));
            var tipNormal = new Vector3(MathF.Cos(theta), 0.5f, MathF.Sin(theta));
            data.Vertex(new Vector3(0f, 0.5f, 0f), tipNormal, new Vector2((float)s / roundSegments, 1f));
            data.Vertex(rim * 0.5f - new Vector3(0f, 0.5f, 0f), rim + new Vector3(0f, 0.5f, 0f), new Vector2((float)s / roundSegments, 0f));
        }
        for (int s = 0; s < roundSegments; s++)
        {
            int a = s * 2;
            data.Triangle(a, a + 1, a + 3);
        }
        Cap(data, -0.5f, -Vector3.UnitY, roundSegments);
        return data;
    }

    private static MeshData Plane()
    {
        var data = new MeshData();
        int a = data.Vertex(new Vector3(-5f, 0f, -5f), Vector3.UnitY, new Vector2(0, 0));
        int b = data.Vertex(new Vector3(5f, 0f, -5f), Vector3.UnitY, new Vector2(1, 0));
        int c = data.Vertex(new Vector3(5f, 0f, 5f), Vector3.UnitY, new Vector2(1, 1));
        int d = data.Vertex(new Vector3(-5f, 0f, 5f), Vector3.UnitY, new Vector2(0, 1));
        data.Quad(a, b, c, d);
        return data;
    }

    private static void Cap(MeshData data, float y, Vector3 normal, int roundSegments)
    {
        int centre = data.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = data.Positions.Count;
        for (int s = 0; s <= roundSegments; s++)
        {
            float theta = s * MathF.Tau / roundSegments;
            var p = new Vector3(MathF.Cos(theta) * 0.5f, y, MathF.Sin(theta) * 0.5f);
            data.Vertex(p, normal, new Vector2(0.5f + p.X, 0.5f + p.Z));
        }
        for (int s = 0; s < roundSegments; s++)
        {
            data.Triangle(centre, first + s, first + s + 1);
        }
    }

    private static Mesh Upload(MeshData data)
    {
        int count = data.Positions.Count;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = data.Indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(data.Indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < count; i++)
        {
            Vector3 p = data.Positions[i];
            Vector3 n = data.Normals[i];
            Vector2 uv = data.TexCoords[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (int i = 0; i < data.Indices.Count; i++)
        {
            mesh.Indices[i] = data.Indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
