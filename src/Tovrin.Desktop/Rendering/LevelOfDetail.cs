using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Chooses how finely to draw a round shape from how large it is on screen for this frame's camera: a limb a dozen
/// pixels wide gets a coarse mesh, a ball filling the view the finest.
/// </summary>
internal sealed class LevelOfDetail
{
    private readonly PrimitiveMeshes _meshes;

    // This frame's eye, view direction and pixels per world unit at unit depth.
    private Vector3 _eye;
    private Vector3 _forward;
    private float _pixelsAtUnitDepth;

    public LevelOfDetail(PrimitiveMeshes meshes) => _meshes = meshes;

    /// <summary>Takes this frame's camera and the view's height in pixels.</summary>
    public void Begin(Camera camera, int viewHeight)
    {
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        _pixelsAtUnitDepth = viewHeight * 0.5f / MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);
    }

    /// <summary>The mesh to draw the shape with where <paramref name="model"/> places it.</summary>
    public Mesh MeshFor(PrimitiveShape shape, in Matrix4x4 model) => _meshes[shape, LevelFor(shape, model)];

    /// <summary>The level of detail for a shape placed by <paramref name="model"/>, from its radius on screen.</summary>
    public int LevelFor(PrimitiveShape shape, in Matrix4x4 model)
    {
        // The unit shapes are half a unit in radius; the longest scaled axis bounds the silhouette's curve.
        float scale = MathF.Sqrt(MathF.Max(
            new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        float radius = 0.5f * scale;
        float depth = Vector3.Dot(model.Translation - _eye, _forward);
        if (depth <= radius)
        {
            return 0;
        }
        return PrimitiveMeshes.LevelFor(shape, radius * _pixelsAtUnitDepth / depth);
    }
}
