using System.Numerics;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Copies of one mesh for a single instanced draw: each copy's model matrix in Raylib's form, with its colour in the
/// bottom row (see lit_instanced.vs).
/// </summary>
internal sealed class InstanceBatch
{
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(Matrix4x4 rowVectorModel, Vector3 color)
    {
        if (Count == Transforms.Length)
        {
            Matrix4x4[] grown = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, grown, Count);
            Transforms = grown;
        }
        Matrix4x4 m = ViewMatrices.ForRaylib(rowVectorModel);
        m.M41 = color.X;
        m.M42 = color.Y;
        m.M43 = color.Z;
        Transforms[Count++] = m;
    }
}
