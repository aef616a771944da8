using System.Numerics;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The fixed-size arrays every <see cref="InstanceBatch"/> of the world fills, shared so that only the total number
/// of copies drawn in a frame has to fit, however they are spread over meshes. <see cref="Reserve"/> makes them
/// ahead of need when a scene has been built, so a frame that draws more copies than the one before (a burst of
/// confetti) takes arrays already made instead of allocating.
/// </summary>
internal sealed class InstanceChunks
{
    /// <summary>Copies per array: one instanced draw each, and well below the large-object heap's threshold.</summary>
    public const int Size = 256;

    private readonly Stack<Matrix4x4[]> _free = new();
    private int _made;

    public InstanceChunks(int chunks) => Reserve(chunks);

    /// <summary>Arrays made so far, free or in use.</summary>
    public int Made => _made;

    /// <summary>Makes arrays until at least <paramref name="chunks"/> exist in all.</summary>
    public void Reserve(int chunks)
    {
        _free.EnsureCapacity(chunks);
        while (_made < chunks)
        {
            _free.Push(new Matrix4x4[Size]);
            _made++;
        }
    }

    /// <summary>A free array; a new one only when every array made is in use.</summary>
    public Matrix4x4[] Take()
    {
        if (_free.TryPop(out Matrix4x4[]? chunk))
        {
            return chunk;
        }
        _made++;
        return new Matrix4x4[Size];
    }

    public void Give(Matrix4x4[] chunk) => _free.Push(chunk);
}
