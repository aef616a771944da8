using System.Numerics;
using Raylib_cs;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Paints the screen interface's draw list over the world: rectangles through the rounded-rectangle shader
/// (Assets/Shaders/interface.fs; pictures tinted, fills cut in the shader), text in the bundled fonts. It also hands
/// the run's interface the fonts' metrics, so text is laid out by the font it is drawn in.
/// </summary>
internal sealed class InterfaceOverlay : IOverlayPass, IDisposable
{
    private readonly string _assetsDirectory;
    private Resources? _resources;

    public InterfaceOverlay(string assetsDirectory)
    {
        _assetsDirectory = assetsDirectory;
    }

    public void Draw(in ViewContext view)
    {
        if (!EngineRun.HasCurrent || !EngineRun.Current.TryGetSystem(out InterfaceSystem ui))
        {
            return;
        }
        // The window exists from the first frame on, so the graphics resources are made then.
        _resources ??= new Resources(_assetsDirectory);
        if (!ReferenceEquals(ui.TextMeasurer, _resources.Fonts))
        {
            ui.TextMeasurer = _resources.Fonts;
        }
        Paint(ui.BuildDrawList(), _resources);
    }

    /// <summary>Makes room in the run's interface for the built scene's elements and uploads the pictures its screen images show.</summary>
    public void SceneBuilt()
    {
        if (!EngineRun.HasCurrent || !EngineRun.Current.TryGetSystem(out InterfaceSystem ui))
        {
            return;
        }
        ui.ReserveForScene();
        _resources ??= new Resources(_assetsDirectory);
        _resources.BeginScene();
        IReadOnlyList<SceneObject> objects = EngineRun.Current.Objects;
        for (int o = 0; o < objects.Count; o++)
        {
            IReadOnlyList<Component> components = objects[o].Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is ScreenImage image)
                {
                    _resources.Keep(image.picture);
                }
            }
        }
        _resources.EndScene();
        // One layout now lays out the shown texts, so the first frame of the scene finds their lines made.
        ui.TextMeasurer = _resources.Fonts;
        ui.BuildDrawList();
    }

    public void Dispose()
    {
        _resources?.Dispose();
        _resources = null;
    }

    private static void Paint(IReadOnlyList<InterfaceDrawItem> items, Resources resources)
    {
        bool shaderOn = false;
        // Indexed: a foreach over the read-only list would box its enumerator every frame.
        for (int i = 0; i < items.Count; i++)
        {
            InterfaceDrawItem item = items[i];
            if (item.Color.A <= 0f || item.Rect.Width <= 0f || item.Rect.Height <= 0f)
            {
                continue;
            }
            if (item.Kind == DrawItemKind.Rectangle)
            {
                if (item.FillMethod != FillMethod.None && item.FillAmount <= 0f)
                {
                    continue;
                }
                if (!shaderOn)
                {
                    Raylib.BeginShaderMode(resources.Shader);
                    shaderOn = true;
                }
                resources.DrawRectangle(item);
            }
            else
            {
                if (shaderOn)
                {
                    Raylib.EndShaderMode();
                    shaderOn = false;
                }
                resources.DrawText(item);
            }
        }
        if (shaderOn)
        {
            Raylib.EndShaderMode();
        }
    }

    /// <summary>What the overlay keeps on the graphics card.</summary>
    private sealed class Resources : IDisposable
    {
        private readonly PictureTextures _pictures = new();
        private readonly int _size;
        private readonly int _radius;
        private readonly int _fillMethod;
        private readonly int _fillAmount;
        private readonly int _fillReversed;

        public Resources(string assetsDirectory)
        {
            Fonts = new InterfaceFonts(Path.Combine(assetsDirectory, "Fonts"));
            Shader = Raylib.LoadShader(null, Path.Combine(assetsDirectory, "Shaders", "interface.fs"));
            if (!Raylib.IsShaderValid(Shader))
            {
                throw new InvalidOperationException("The interface shader did not compile.");
            }
            _size = Raylib.GetShaderLocation(Shader, "rectSize");
            _radius = Raylib.GetShaderLocation(Shader, "radius");
            _fillMethod = Raylib.GetShaderLocation(Shader, "fillMethod");
            _fillAmount = Raylib.GetShaderLocation(Shader, "fillAmount");
            _fillReversed = Raylib.GetShaderLocation(Shader, "fillReversed");
        }

        public InterfaceFonts Fonts { get; }

        public Shader Shader { get; }

        public void BeginScene() => _pictures.BeginScene();

        public void Keep(Picture? picture) => _pictures.Keep(picture);

        public void EndScene() => _pictures.EndScene();

        public void DrawRectangle(in InterfaceDrawItem item)
        {
            // Uniforms apply to the whole pending batch, so the quads before this one are sent first.
            Rlgl.DrawRenderBatchActive();
            PixelRect r = item.Rect;
            float radius = Math.Clamp(item.CornerRadius, 0f, MathF.Min(r.Width, r.Height) * 0.5f);
            Raylib.SetShaderValue(Shader, _size, new Vector2(r.Width, r.Height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _radius, radius, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _fillMethod, (int)item.FillMethod, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(Shader, _fillAmount, item.FillAmount, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _fillReversed, item.FillReversed ? 1 : 0, ShaderUniformDataType.Int);
            Texture2D texture = _pictures.For(item.Picture);
            Raylib.DrawTexturePro(
                texture,
                new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(r.X, r.Y, r.Width, r.Height),
                Vector2.Zero,
                0f,
                item.Color.ToRaylib());
        }

        public void DrawText(in InterfaceDrawItem item)
        {
            if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f)
            {
                return;
            }
            // The line box is taller than the glyphs; they sit in its middle.
            float y = item.Rect.Y + (item.Rect.Height - item.FontSize) * 0.5f;
            Fonts.Draw(item.Text, new Vector2(MathF.Round(item.Rect.X), MathF.Round(y)), item.FontSize, item.Bold, item.Color.ToRaylib());
        }

        public void Dispose()
        {
            Fonts.Dispose();
            Raylib.UnloadShader(Shader);
            _pictures.Dispose();
        }
    }
}
