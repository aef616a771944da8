using System.Numerics;
using Raylib_cs;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Copies of one mesh for instanced draws: each copy's model matrix in Raylib's form, with its colour in the bottom
/// row (see lit_instanced.vs), in arrays of <see cref="InstanceChunks.Size"/> taken from the shared
/// <see cref="InstanceChunks"/> and given back when the batch is cleared.
/// </summary>
internal sealed class InstanceBatch
{
    private readonly InstanceChunks _pool;
    private readonly List<Matrix4x4[]> _chunks = new(16);

    public InstanceBatch(InstanceChunks pool) => _pool = pool;

    public int Count { get; private set; }

    public void Clear()
    {
        foreach (Matrix4x4[] chunk in _chunks)
        {
            _pool.Give(chunk);
        }
        _chunks.Clear();
        Count = 0;
    }

    public void Add(Matrix4x4 rowVectorModel, Vector3 color)
    {
        int slot = Count % InstanceChunks.Size;
        if (slot == 0)
        {
            _chunks.Add(_pool.Take());
        }
        Matrix4x4 m = ViewMatrices.ForRaylib(rowVectorModel);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        _chunks[^1][slot] = m;
        Count++;
    }

    /// <summary>Draws every copy, one instanced draw per array.</summary>
    public void Draw(Mesh mesh, Material material)
    {
        for (int i = 0; i < _chunks.Count; i++)
        {
            int copies = Math.Min(InstanceChunks.Size, Count - i * InstanceChunks.Size);
            Raylib.DrawMeshInstanced(mesh, material, _chunks[i], copies);
        }
    }
}
