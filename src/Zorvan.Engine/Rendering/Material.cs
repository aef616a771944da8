using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>How a surface looks under the built-in lit shading: a base colour (tinting an optional picture) and an emission.</summary>
public sealed class Material
{
    public string name = "Material";

    public Color baseColor = Color.White;

    public Picture? baseMap;

    /// <summary>Light the surface gives off regardless of lighting, added when <see cref="emissionEnabled"/>.</summary>
    public Color emissionColor = Color.Black;

    public Picture? emissionMap;

    public bool emissionEnabled;

    public Material()
    {
    }

    public Material(string name, Color baseColor)
    {
        this.name = name;
        this.baseColor = baseColor;
    }
}
