using System.Numerics;
using Raylib_cs;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// Our lit shader (Assets/Shaders/lit.fs with lit.vs, or with lit_instanced.vs for many copies of a mesh in one
/// draw) and the material that carries it, with setters for its uniforms. The instanced draws only carry surfaces of
/// one colour, so their copy of lit.fs is built for plain surfaces.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _emissionColor;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _skyAmbient;
    private readonly int _groundAmbient;
    private readonly int _viewPosition;
    private readonly int _unlit;
    private readonly int _fadeColor;
    private readonly int _fadeRange;

    public LitShader(string assetsDirectory, bool instanced)
    {
        string shaders = Path.Combine(assetsDirectory, "Shaders");
        string vertex = instanced ? "lit_instanced.vs" : "lit.vs";
        string fragment = File.ReadAllText(Path.Combine(shaders, "lit.fs"));
        if (instanced)
        {
            // The define goes right after the version line, which must stay first.
            int firstLineEnd = fragment.IndexOf('\n') + 1;
            fragment = fragment.Insert(firstLineEnd, "#define PLAIN_SURFACE\n");
        }
        Shader = Raylib.LoadShaderFromMemory(File.ReadAllText(Path.Combine(shaders, vertex)), fragment);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException($"The lit shader with {vertex} did not compile.");
        }
        if (instanced)
        {
            // Raylib sends the per-copy matrices to the attribute at the model-matrix slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        }
        Shader.Locs[(int)ShaderLocationIndex.MapEmission] = Raylib.GetShaderLocation(Shader, "emissionMap");
        _emissionColor = Raylib.GetShaderLocation(Shader, "emissionColor");
        _lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _skyAmbient = Raylib.GetShaderLocation(Shader, "skyAmbient");
        _groundAmbient = Raylib.GetShaderLocation(Shader, "groundAmbient");
        _viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _fadeColor = Raylib.GetShaderLocation(Shader, "fadeColor");
        _fadeRange = Raylib.GetShaderLocation(Shader, "fadeRange");
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>The material to draw with; its maps live in native memory, so every copy shares them.</summary>
    public Material Material { get; }

    public void SetLight(Vector3 direction, Vector3 color, Vector3 sky, Vector3 ground, Vector3 viewPosition)
    {
        SetVector(_lightDirection, direction);
        SetVector(_lightColor, color);
        SetVector(_skyAmbient, sky);
        SetVector(_groundAmbient, ground);
        SetVector(_viewPosition, viewPosition);
    }

    /// <summary>Distant surfaces blend into <paramref name="color"/> between the two distances.</summary>
    public void SetFade(Vector3 color, float start, float end)
    {
        SetVector(_fadeColor, color);
        var range = new Vector2(start, end);
        Raylib.SetShaderValue(Shader, _fadeRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets the surface for the next draw: tint, emission, pictures, and whether lighting applies.</summary>
    public void SetSurface(Raylib_cs.Color baseColor, Vector3 emission, Texture2D baseMap, Texture2D emissionMap, bool unlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = baseColor;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = baseMap;
        Material.Maps[(int)MaterialMapIndex.Emission].Texture = emissionMap;
        SetVector(_emissionColor, emission);
        int flag = unlit ? 1 : 0;
        Raylib.SetShaderValue(Shader, _unlit, &flag, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }

    private void SetVector(int location, Vector3 value) =>
        Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}
