using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view of the world: the sky, every enabled primitive renderer with lit shading, blob
/// shadows, outlines, particles and then floating labels. Opaque surfaces first, see-through ones last (far to near).
/// Plain single-colour surfaces and particles are drawn as one instanced draw per mesh, which is what keeps a
/// software-rendered frame affordable.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    // Blob shadows sit a hair above their plane so they win the depth test against it.
    private const float ShadowLift = 0.03f;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly LitShader _shader;
    private readonly LitShader _instanced;
    private readonly InstanceBatch[] _batches =
        Enum.GetValues<PrimitiveShape>().SelectMany(_ => Enumerable.Range(0, PrimitiveMeshes.DetailLevels)).Select(_ => new InstanceBatch()).ToArray();
    private readonly PictureTextures _pictures = new();
    private readonly Texture2D _shadowTexture;
    private readonly LabelRenderer _labels = new();
    private readonly List<PrimitiveRenderer> _all = new();
    private readonly List<PrimitiveRenderer> _opaque = new();
    private readonly List<PrimitiveRenderer> _outlined = new();
    private readonly List<(PrimitiveRenderer Renderer, float Depth)> _transparent = new();
    // Both shaders take the same light and fade.
    private readonly LitShader[] _shaders;

    // This frame's eye, view direction and pixels per world unit at unit depth, for choosing the level of detail.
    private Vector3 _eye;
    private Vector3 _forward;
    private float _pixelsAtUnitDepth;

    public WorldRenderer(string assetsDirectory)
    {
        _shader = new LitShader(assetsDirectory, instanced: false);
        _instanced = new LitShader(assetsDirectory, instanced: true);
        _shaders = [_shader, _instanced];
        Image blob = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        _shadowTexture = Raylib.LoadTextureFromImage(blob);
        Raylib.UnloadImage(blob);
        Raylib.SetTextureFilter(_shadowTexture, TextureFilter.Bilinear);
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
        _eye = camera.Transform.Position;
        _forward = camera.Transform.Forward;
        _pixelsAtUnitDepth = view.Height * 0.5f / MathF.Tan(Math.Clamp(camera.fieldOfView, 1f, 179f) * 0.5f * MathF.PI / 180f);

        DirectionalLight? light = DirectionalLight.Main;
        SetLight(light, camera);
        SetFade(camera);
        Sort(camera);
        CollectParticles();
        foreach (PrimitiveRenderer renderer in _opaque)
        {
            DrawLit(renderer, renderer.Transform.LocalToWorld);
        }
        DrawBatches();
        DrawShadows(light, _all);
        foreach (PrimitiveRenderer renderer in _outlined)
        {
            DrawOutline(renderer);
            DrawLit(renderer, renderer.Transform.LocalToWorld);
        }
        Rlgl.DisableDepthMask();
        foreach ((PrimitiveRenderer renderer, _) in _transparent)
        {
            DrawLit(renderer, renderer.Transform.LocalToWorld);
        }
        Rlgl.EnableDepthMask();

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
        Raylib.UnloadTexture(_shadowTexture);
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


    private void Sort(Camera camera)
    {
        foreach (InstanceBatch batch in _batches)
        {
            batch.Clear();
        }
        SceneObject.FindAll(_all);
        _opaque.Clear();
        _outlined.Clear();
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
                _transparent.Add((renderer, Vector3.DistanceSquared(renderer.Transform.Position, eye)));
            }
            else if (renderer.outlined)
            {
                _outlined.Add(renderer);
            }
            else if (renderer.BaseMap is null && !renderer.EmissionEnabled)
            {
                Matrix4x4 model = renderer.Transform.LocalToWorld;
                BatchFor(renderer.shape, model).Add(model, renderer.BaseColor.ToRgb());
            }
            else
            {
                _opaque.Add(renderer);
            }
        }
        _transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
    }

    private void DrawLit(PrimitiveRenderer renderer, Matrix4x4 model)
    {
        _shader.SetSurface(
            renderer.BaseColor.ToRaylib(),
            renderer.EmissionColor.ToRgb(),
            _pictures.For(renderer.BaseMap),
            _pictures.For(renderer.EmissionMap),
            unlit: false);
        Raylib.DrawMesh(MeshFor(renderer.shape, model), _shader.Material, ViewMatrices.ForRaylib(model));
    }

    /// <summary>
    /// A flat-coloured copy grown by the outline width, drawn without writing depth just before the surface itself:
    /// the surface covers its middle, leaving the rim around the silhouette.
    /// </summary>
    private void DrawOutline(PrimitiveRenderer renderer)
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
        Mesh mesh = MeshFor(renderer.shape, renderer.Transform.LocalToWorld);
        Raylib.DrawMesh(mesh, _shader.Material, ViewMatrices.ForRaylib(model));
        Rlgl.EnableDepthMask();
    }

    /// <summary>Every blob shadow as one textured quad in a single batch, without writing depth.</summary>
    private void DrawShadows(DirectionalLight? light, List<PrimitiveRenderer> renderers)
    {
        float planeHeight = light?.shadowPlaneHeight ?? 0f;
        float strength = light?.shadowStrength ?? 0.35f;
        Vector3 lean = Vector3.Zero;
        if (light is not null)
        {
            Vector3 d = light.Transform.Forward;
            // Shadows slide a little away from the sun, by how high the object floats.
            lean = d.Y < -0.05f ? new Vector3(d.X, 0f, d.Z) / -d.Y * 0.35f : Vector3.Zero;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_shadowTexture.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (PrimitiveRenderer renderer in renderers)
        {
            if (!renderer.castsBlobShadow)
            {
                continue;
            }
            Vector3 position = renderer.Transform.Position;
            Vector3 scale = renderer.Transform.LossyScale;
            float height = MathF.Max(0f, position.Y - planeHeight);
            float radius = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * 0.5f * 1.35f * (1f + height * 0.08f);
            float fade = Math.Clamp(1f - height / 6f, 0.15f, 1f);
            Vector3 c = new Vector3(position.X, planeHeight + ShadowLift, position.Z) + lean * height;
            Rlgl.Color4ub(20, 28, 40, (byte)(Math.Clamp(strength * fade, 0f, 1f) * 255f));
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(c.X - radius, c.Y, c.Z - radius);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(c.X - radius, c.Y, c.Z + radius);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(c.X + radius, c.Y, c.Z + radius);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(c.X + radius, c.Y, c.Z - radius);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The batch is drawn now, while depth writes are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void CollectParticles()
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

    private void DrawBatches()
    {
        _instanced.SetSurface(Raylib_cs.Color.White, Vector3.Zero, _pictures.White, _pictures.White, unlit: false);
        for (int i = 0; i < _batches.Length; i++)
        {
            InstanceBatch batch = _batches[i];
            if (batch.Count > 0)
            {
                var shape = (PrimitiveShape)(i / PrimitiveMeshes.DetailLevels);
                Raylib.DrawMeshInstanced(_meshes[shape, i % PrimitiveMeshes.DetailLevels], _instanced.Material, batch.Transforms, batch.Count);
            }
        }
    }

    private InstanceBatch BatchFor(PrimitiveShape shape, in Matrix4x4 model) =>
        _batches[(int)shape * PrimitiveMeshes.DetailLevels + DetailFor(shape, model)];

    private Mesh MeshFor(PrimitiveShape shape, in Matrix4x4 model) => _meshes[shape, DetailFor(shape, model)];

    /// <summary>The level of detail for a shape placed by <paramref name="model"/>, from its radius on screen.</summary>
    private int DetailFor(PrimitiveShape shape, in Matrix4x4 model)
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
