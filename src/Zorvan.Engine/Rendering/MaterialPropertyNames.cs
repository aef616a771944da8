namespace Zorvan.Engine.Rendering;

/// <summary>The property names the built-in lit material understands.</summary>
public static class MaterialPropertyNames
{
    public const string BaseColor = "_BaseColor";
    public const string BaseMap = "_BaseMap";
    public const string EmissionColor = "_EmissionColor";
    public const string EmissionMap = "_EmissionMap";
    public const string EmissionEnabled = "_EmissionEnabled";
}
