using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Draws one surface on its own with the lit shader: its colour, picture and glow, at the level of detail its size on
/// screen calls for. Used for what cannot share an instanced draw: pictured and glowing surfaces, outlined ones and
/// see-through ones.
/// </summary>
internal sealed class SurfaceDrawer
{
    private readonly LitShader _shader;
    private readonly PictureTextures _pictures;
    private readonly LevelOfDetail _detail;

    public SurfaceDrawer(LitShader shader, PictureTextures pictures, LevelOfDetail detail)
    {
        _shader = shader;
        _pictures = pictures;
        _detail = detail;
    }

    public void DrawLit(PrimitiveRenderer renderer)
    {
        Matrix4x4 model = renderer.Transform.LocalToWorld;
        _shader.SetSurface(
            renderer.BaseColor.ToRaylib(),
            renderer.EmissionColor.ToRgb(),
            _pictures.For(renderer.BaseMap),
            _pictures.For(renderer.EmissionMap),
            unlit: false);
        Raylib.DrawMesh(_detail.MeshFor(renderer.shape, model), _shader.Material, ViewMatrices.ForRaylib(model));
    }
}
