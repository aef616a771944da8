using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Rendering;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Soft round shadows on the light's shadow plane under every renderer that casts one: one textured quad each, all in
/// a single batch, without writing depth.
/// </summary>
internal sealed class BlobShadowPass : IDisposable
{
    // Blob shadows sit a hair above their plane so they win the depth test against it.
    private const float ShadowLift = 0.03f;

    private readonly Texture2D _shadowTexture;

    public BlobShadowPass()
    {
        Image blob = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        _shadowTexture = Raylib.LoadTextureFromImage(blob);
        Raylib.UnloadImage(blob);
        Raylib.SetTextureFilter(_shadowTexture, TextureFilter.Bilinear);
    }

    public void Draw(DirectionalLight? light, List<PrimitiveRenderer> renderers)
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

    public void Dispose() => Raylib.UnloadTexture(_shadowTexture);
}
