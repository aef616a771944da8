using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The built-in meshes, made once and uploaded to the graphics card. Dimensions follow <see cref="PrimitiveShape"/>.
/// Faces are drawn from both sides, so the winding order does not matter.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    // Enough for smooth silhouettes at phone sizes; software renderers pay per vertex, so no more than that.
    private const int Segments = 24;
    private const int Rings = 10;

    // Discs and cones are cheap in vertices and are often scaled up into courts and rings, so they get more sides.
    private const int RoundSegments = 64;

    private readonly Mesh[] _meshes;

    public PrimitiveMeshes()
    {
        _meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];
        _meshes[(int)PrimitiveShape.Cube] = Upload(Cube());
        _meshes[(int)PrimitiveShape.Sphere] = Upload(Capsule(0f));
        _meshes[(int)PrimitiveShape.Cylinder] = Upload(Cylinder());
        _meshes[(int)PrimitiveShape.Capsule] = Upload(Capsule(0.5f));
        _meshes[(int)PrimitiveShape.Plane] = Upload(Plane());
        _meshes[(int)PrimitiveShape.Cone] = Upload(Cone());
    }

    public Mesh this[PrimitiveShape shape] => _meshes[(int)shape];

    public void Dispose()
    {
        foreach (Mesh mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }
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
    private static MeshData Capsule(float halfGap)
    {
        var data = new MeshData();
        int rows = Rings + 1;
        // Upper hemisphere rings, then lower ones; the equator appears in both so the band between them is a straight side.
        for (int half = 0; half < 2; half++)
        {
            float offset = half == 0 ? halfGap : -halfGap;
            for (int r = 0; r < rows; r++)
            {
                float phi = half == 0 ? r * (MathF.PI / 2f) / Rings : MathF.PI / 2f + r * (MathF.PI / 2f) / Rings;
                float y = MathF.Cos(phi);
                float ring = MathF.Sin(phi);
                for (int s = 0; s <= Segments; s++)
                {
                    float theta = s * MathF.Tau / Segments;
                    var n = new Vector3(ring * MathF.Cos(theta), y, ring * MathF.Sin(theta));
                    var p = n * 0.5f + new Vector3(0f, offset, 0f);
                    data.Vertex(p, n, new Vector2((float)s / Segments, (half * rows + r) / (2f * rows - 1f)));
                }
            }
        }
        int stride = Segments + 1;
        for (int r = 0; r < 2 * rows - 1; r++)
        {
            for (int s = 0; s < Segments; s++)
            {
                int a = r * stride + s;
                data.Quad(a, a + 1, a + stride + 1, a + stride);
            }
        }
        return data;
    }

    private static MeshData Cylinder()
    {
        var data = new MeshData();
        for (int s = 0; s <= RoundSegments; s++)
        {
            float theta = s * MathF.Tau / RoundSegments;
            var n = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            data.Vertex(n * 0.5f + Vector3.UnitY, n, new Vector2((float)s / RoundSegments, 1f));
            data.Vertex(n * 0.5f - Vector3.UnitY, n, new Vector2((float)s / RoundSegments, 0f));
        }
        for (int s = 0; s < RoundSegments; s++)
        {
            int a = s * 2;
            data.Quad(a, a + 2, a + 3, a + 1);
        }
        Cap(data, 1f, Vector3.UnitY);
        Cap(data, -1f, -Vector3.UnitY);
        return data;
    }

    private static MeshData Cone()
    {
        var data = new MeshData();
        // The side normal leans up by the slope: radius 0.5 over height 1.
        for (int s = 0; s <= RoundSegments; s++)
        {
            float theta = (s + 0.5f) * MathF.Tau / RoundSegments;
            float thetaBase = s * MathF.Tau / RoundSegments;
            var rim = new Vector3(MathF.Cos(thetaBase), 0f, MathF.Sin(thetaBase));
            var tipNormal = new Vector3(MathF.Cos(theta), 0.5f, MathF.Sin(theta));
            data.Vertex(new Vector3(0f, 0.5f, 0f), tipNormal, new Vector2((float)s / RoundSegments, 1f));
            data.Vertex(rim * 0.5f - new Vector3(0f, 0.5f, 0f), rim + new Vector3(0f, 0.5f, 0f), new Vector2((float)s / RoundSegments, 0f));
        }
        for (int s = 0; s < RoundSegments; s++)
        {
            int a = s * 2;
            data.Triangle(a, a + 1, a + 3);
        }
        Cap(data, -0.5f, -Vector3.UnitY);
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

    private static void Cap(MeshData data, float y, Vector3 normal)
    {
        int centre = data.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        int first = data.Positions.Count;
        for (int s = 0; s <= RoundSegments; s++)
        {
            float theta = s * MathF.Tau / RoundSegments;
            var p = new Vector3(MathF.Cos(theta) * 0.5f, y, MathF.Sin(theta) * 0.5f);
            data.Vertex(p, normal, new Vector2(0.5f + p.X, 0.5f + p.Z));
        }
        for (int s = 0; s < RoundSegments; s++)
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
