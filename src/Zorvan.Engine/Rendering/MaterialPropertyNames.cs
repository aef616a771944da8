namespace Zorvan.Engine.Rendering;

/// <summary>The property names the built-in lit material understands.</summary>
public static class MaterialPropertyNames
{
    /// <summary>Colour: the surface colour (<see cref="Material.baseColor"/>).</summary>
    public const string BaseColor = "_BaseColor";
    /// <summary>Picture: the surface picture (<see cref="Material.baseMap"/>).</summary>
    public const string BaseMap = "_BaseMap";
    /// <summary>Colour: the emission (<see cref="Material.emissionColor"/>).</summary>
    public const string EmissionColor = "_EmissionColor";
    /// <summary>Picture: the emission picture (<see cref="Material.emissionMap"/>).</summary>
    public const string EmissionMap = "_EmissionMap";
    /// <summary>Number: emission on when not 0 (<see cref="Material.emissionEnabled"/>).</summary>
    public const string EmissionEnabled = "_EmissionEnabled";
}
