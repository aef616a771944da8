using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Surfaces drawn with an outline. Each gets a flat-coloured copy grown by the outline width, drawn without writing
/// depth just before the surface itself: the surface covers its middle, leaving the rim around the silhouette.
/// </summary>
internal sealed class OutlinePass
{
    private readonly List<PrimitiveRenderer> _outlined = new();
    private readonly LitShader _shader;
    private readonly PictureTextures _pictures;
    private readonly LevelOfDetail _detail;
    private readonly SurfaceDrawer _surfaces;

    public OutlinePass(LitShader shader, PictureTextures pictures, LevelOfDetail detail, SurfaceDrawer surfaces)
    {
        _shader = shader;
        _pictures = pictures;
        _detail = detail;
        _surfaces = surfaces;
    }

    public void Clear() => _outlined.Clear();

    public void Reserve(int surfaces) => _outlined.EnsureCapacity(surfaces);

    public void Add(PrimitiveRenderer renderer) => _outlined.Add(renderer);

    /// <summary>Draws every outlined surface, its rim first.</summary>
    public void Draw()
    {
        foreach (PrimitiveRenderer renderer in _outlined)
        {
            DrawRim(renderer);
            _surfaces.DrawLit(renderer);
        }
    }

    private void DrawRim(PrimitiveRenderer renderer)
    {
        Vector3 scale = renderer.Transform.LossyScale;
        float grow = renderer.outlineWidth * 2f;
        var factor = new Vector3(
            scale.X != 0f ? 1f + grow / MathF.Abs(scale.X) : 1f,
            scale.Y != 0f ? 1f + grow / MathF.Abs(scale.Y) : 1f,
            scale.Z != 0f ? 1f + grow / MathF.Abs(scale.Z) : 1f);
        if (renderer.shape is PrimitiveShape.Cylinder or PrimitiveShape.Capsule)
        {
            factor.Y = scale.Y != 0f ? 1f + grow / (2f * MathF.Abs(scale.Y)) : 1f;
        }
        Matrix4x4 model = Matrix4x4.CreateScale(factor) * renderer.Transform.LocalToWorld;
        _shader.SetSurface(renderer.outlineColor.ToRaylib(), Vector3.Zero, _pictures.White, _pictures.White, unlit: true);
        Rlgl.DisableDepthMask();
        // The surface's own level of detail, so the rim follows the silhouette drawn over it.
        Mesh mesh = _detail.MeshFor(renderer.shape, renderer.Transform.LocalToWorld);
        Raylib.DrawMesh(mesh, _shader.Material, ViewMatrices.ForRaylib(model));
        Rlgl.EnableDepthMask();
    }
}
