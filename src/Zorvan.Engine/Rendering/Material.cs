using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Rendering;

/// <summary>How a surface looks under the built-in lit shading: a base colour (tinting an optional picture) and an emission.</summary>
public sealed class Material
{
    /// <summary>The material's name, for logs and tests.</summary>
    public string name = "Material";

    /// <summary>The surface colour, multiplied into <see cref="baseMap"/> when there is one.</summary>
    public Color baseColor = Color.White;

    /// <summary>A picture wrapped over the surface and tinted by <see cref="baseColor"/>; null for a plain colour.</summary>
    public Picture? baseMap;

    /// <summary>Light the surface gives off regardless of lighting, added when <see cref="emissionEnabled"/>.</summary>
    public Color emissionColor = Color.Black;

    /// <summary>A picture tinted by <see cref="emissionColor"/> for the emission; null for a plain emission colour.</summary>
    public Picture? emissionMap;

    /// <summary>Whether the emission is added at all.</summary>
    public bool emissionEnabled;

    /// <summary>A white material named "Material", without emission.</summary>
    public Material()
    {
    }

    /// <summary>A material named <paramref name="name"/> in <paramref name="baseColor"/>, without emission.</summary>
    public Material(string name, Color baseColor)
    {
        this.name = name;
        this.baseColor = baseColor;
    }
}
