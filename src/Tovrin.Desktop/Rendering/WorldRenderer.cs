using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view of the world, pass by pass: the sky; pictured and glowing surfaces one by one
/// (<see cref="SurfaceDrawer"/>); plain surfaces and particles as one instanced draw per mesh
/// (<see cref="InstancedBatchPass"/>); blob shadows (<see cref="BlobShadowPass"/>); outlined surfaces
/// (<see cref="OutlinePass"/>); see-through surfaces far to near (<see cref="TransparentPass"/>); then floating labels.
/// This class sorts each frame's renderers into the passes and keeps their shared light and shaders.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader;
    private readonly LitShader _instanced;
    private readonly PictureTextures _pictures = new();
    private readonly LabelRenderer _labels = new();
    private readonly List<PrimitiveRenderer> _all = new();
    private readonly List<PrimitiveRenderer> _opaque = new();
    // Both shaders take the same light and fade.
    private readonly LitShader[] _shaders;
    private readonly LevelOfDetail _detail;
    private readonly SurfaceDrawer _surfaces;
    private readonly InstancedBatchPass _batches;
    private readonly BlobShadowPass _shadows;
    private readonly OutlinePass _outlines;
    private readonly TransparentPass _transparent;

    public WorldRenderer(string assetsDirectory)
    {
        _shader = new LitShader(assetsDirectory, instanced: false);
        _instanced = new LitShader(assetsDirectory, instanced: true);
        _shaders = [_shader, _instanced];
        _detail = new LevelOfDetail(_meshes);
        _surfaces = new SurfaceDrawer(_shader, _pictures, _detail);
        _batches = new InstancedBatchPass(_meshes, _instanced, _pictures, _detail);
        _shadows = new BlobShadowPass();
        _outlines = new OutlinePass(_shader, _pictures, _detail, _surfaces);
        _transparent = new TransparentPass(_surfaces);
    }

    /// <summary>
    /// Makes what the built scene will draw ahead of need, behind the load's cover: room in the passes' lists, the
    /// instance arrays and the labels' layout for every renderer, particle and label its objects hold, shown or
    /// hidden, with as much again for what the scene adds later; and the textures of the pictures on its surfaces.
    /// </summary>
    public void PrepareForScene()
    {
        int renderers = 0;
        int copies = 0;
        int labels = 0;
        int graphics = 0;
        _pictures.BeginScene();
        IReadOnlyList<SceneObject> objects = EngineRun.Current.Objects;
        for (int o = 0; o < objects.Count; o++)
        {
            IReadOnlyList<Component> components = objects[o].Components;
            for (int c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case PrimitiveRenderer renderer:
                        renderers++;
                        _pictures.Keep(renderer.BaseMap);
                        _pictures.Keep(renderer.EmissionMap);
                        break;
                    case ParticleEmitter emitter:
                        copies += Math.Max(0, emitter.burstCount) + (int)MathF.Ceiling(Math.Max(0f, emitter.emissionRate * emitter.lifetime));
                        break;
                    case TextLabel:
                        labels++;
                        break;
                    case ScreenGraphic:
                        graphics++;
                        break;
                }
            }
        }
        _pictures.EndScene();
        int surfaces = 2 * renderers + 64;
        _all.EnsureCapacity(surfaces);
        _opaque.EnsureCapacity(surfaces);
        _outlines.Reserve(surfaces);
        _transparent.Reserve(surfaces);
        _batches.Reserve(surfaces + 2 * copies);
        _labels.Reserve(2 * labels + 16, 2 * graphics + 64);
    }

    public void Draw(in ViewContext view)
    {
        Camera? camera = Camera.Main;
        if (camera is null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(30, 36, 52, 255));
            return;
        }
        DrawBackground(camera, view);
        float aspect = view.Height > 0 ? (float)view.Width / view.Height : 1f;

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMatrices.ForRaylib(ViewMatrices.Projection(camera, aspect)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(ViewMatrices.ForRaylib(ViewMatrices.View(camera)));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        _detail.Begin(camera, view.Height);

        DirectionalLight? light = DirectionalLight.Main;
        SetLight(light, camera);
        SetFade(camera);
        Sort(camera);
        _batches.AddParticles();
        foreach (PrimitiveRenderer renderer in _opaque)
        {
            _surfaces.DrawLit(renderer);
        }
        _batches.Draw();
        _shadows.Draw(light, _all);
        _outlines.Draw();
        _transparent.Draw();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();

        _labels.Draw(camera, view);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        _instanced.Dispose();
        _pictures.Dispose();
        _labels.Dispose();
        _shadows.Dispose();
    }

    private static void DrawBackground(Camera camera, in ViewContext view)
    {
        Raylib.ClearBackground(camera.backgroundColor.ToRaylib());
        SkyGradient? sky = camera.GetComponent<SkyGradient>();
        if (sky is not null && sky.IsActiveAndEnabled)
        {
            Raylib.DrawRectangleGradientV(0, 0, view.Width, view.Height, sky.topColor.ToRaylib(), sky.bottomColor.ToRaylib());
        }
    }

    private void SetLight(DirectionalLight? light, Camera camera)
    {
        if (light is null)
        {
            // Without a light the scene is still readable: flat overhead light and an even fill.
            foreach (LitShader shader in _shaders)
            {
                shader.SetLight(-Vector3.UnitY, new Vector3(0.6f), new Vector3(0.7f), new Vector3(0.5f), camera.Transform.Position);
            }
            return;
        }
        foreach (LitShader shader in _shaders)
        {
            shader.SetLight(
                light.Transform.Forward,
                light.color.ToRgb() * light.intensity,
                light.skyAmbient.ToRgb(),
                light.groundAmbient.ToRgb(),
                camera.Transform.Position);
        }
    }

    private void SetFade(Camera camera)
    {
        SkyGradient? sky = camera.GetComponent<SkyGradient>();
        foreach (LitShader shader in _shaders)
        {
            if (sky is not null && sky.IsActiveAndEnabled)
            {
                shader.SetFade(sky.bottomColor.ToRgb(), sky.fadeStart, sky.fadeEnd);
            }
            else
            {
                shader.SetFade(camera.backgroundColor.ToRgb(), camera.farClip * 2f, camera.farClip * 3f);
            }
        }
    }

    /// <summary>Hands every renderer of the scene to its pass: see-through, outlined, plain (batched) or one by one.</summary>
    private void Sort(Camera camera)
    {
        _batches.Clear();
        SceneObject.FindAll(_all);
        _opaque.Clear();
        _outlines.Clear();
        _transparent.Clear();
        Vector3 eye = camera.Transform.Position;
        foreach (PrimitiveRenderer renderer in _all)
        {
            if (renderer.materials.Length == 0)
            {
                continue;
            }
            if (renderer.BaseColor.A < 0.999f)
            {
                _transparent.Add(renderer, eye);
            }
            else if (renderer.outlined)
            {
                _outlines.Add(renderer);
            }
            else if (renderer.BaseMap is null && !renderer.EmissionEnabled)
            {
                _batches.Add(renderer);
            }
            else
            {
                _opaque.Add(renderer);
            }
        }
        _transparent.SortFarToNear();
    }
}
