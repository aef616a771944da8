using System.Numerics;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Plain single-colour surfaces and particle pieces, gathered per mesh and level of detail and drawn as one
/// instanced draw each: that is what keeps a software-rendered frame affordable.
/// </summary>
internal sealed class InstancedBatchPass
{
    // Enough for a few hundred copies of a scene built before the first reservation.
    private const int FirstChunks = 32;

    private readonly InstanceChunks _chunks = new(FirstChunks);
    private readonly InstanceBatch[] _batches;
    private readonly PrimitiveMeshes _meshes;
    private readonly LitShader _instanced;
    private readonly PictureTextures _pictures;
    private readonly LevelOfDetail _detail;

    public InstancedBatchPass(PrimitiveMeshes meshes, LitShader instanced, PictureTextures pictures, LevelOfDetail detail)
    {
        _meshes = meshes;
        _instanced = instanced;
        _pictures = pictures;
        _detail = detail;
        _batches = new InstanceBatch[Enum.GetValues<PrimitiveShape>().Length * PrimitiveMeshes.DetailLevels];
        for (int i = 0; i < _batches.Length; i++)
        {
            _batches[i] = new InstanceBatch(_chunks);
        }
    }

    /// <summary>Makes the arrays for <paramref name="copies"/> copies in a frame, however they fall over the meshes.</summary>
    public void Reserve(int copies) =>
        _chunks.Reserve((copies + InstanceChunks.Size - 1) / InstanceChunks.Size + _batches.Length);

    public void Clear()
    {
        foreach (InstanceBatch batch in _batches)
        {
            batch.Clear();
        }
    }

    /// <summary>Adds a plain surface (no picture, no glow, fully opaque) in its own colour.</summary>
    public void Add(PrimitiveRenderer renderer)
    {
        Matrix4x4 model = renderer.Transform.LocalToWorld;
        BatchFor(renderer.shape, model).Add(model, renderer.BaseColor.ToRgb());
    }

    /// <summary>Adds every live particle of the run's active emitters.</summary>
    public void AddParticles()
    {
        if (!EngineRun.Current.TryGetSystem(out ParticleSimulation simulation))
        {
            return;
        }
        IReadOnlyList<ParticleEmitter> active = simulation.Active;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int e = 0; e < active.Count; e++)
        {
            ParticleEmitter emitter = active[e];
            foreach (ref readonly Particle p in emitter.Particles)
            {
                float size = emitter.SizeOf(p);
                if (size <= 0.001f)
                {
                    continue;
                }
                Matrix4x4 model = Matrix4x4.CreateScale(emitter.pieceScale * size)
                    * Matrix4x4.CreateFromQuaternion(p.rotation)
                    * Matrix4x4.CreateTranslation(p.position);
                // A little over full colour keeps small pieces bright in shade.
                BatchFor(emitter.particleShape, model).Add(model, p.color.ToRgb() * 1.25f);
            }
        }
    }

    public void Draw()
    {
        _instanced.SetSurface(Raylib_cs.Color.White, Vector3.Zero, _pictures.White, _pictures.White, unlit: false);
        for (int i = 0; i < _batches.Length; i++)
        {
            InstanceBatch batch = _batches[i];
            if (batch.Count > 0)
            {
                var shape = (PrimitiveShape)(i / PrimitiveMeshes.DetailLevels);
                batch.Draw(_meshes[shape, i % PrimitiveMeshes.DetailLevels], _instanced.Material);
            }
        }
    }

    private InstanceBatch BatchFor(PrimitiveShape shape, in Matrix4x4 model) =>
        _batches[(int)shape * PrimitiveMeshes.DetailLevels + _detail.LevelFor(shape, model)];
}
