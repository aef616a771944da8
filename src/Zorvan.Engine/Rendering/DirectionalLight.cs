using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Rendering;

/// <summary>Sunlight shining along its object's forward, with a sky-to-ground ambient fill and where blob shadows fall.</summary>
public sealed class DirectionalLight : Component
{
    /// <summary>Colour of the direct light.</summary>
    public Color color = Color.White;

    /// <summary>Strength of the direct light, 1 unless set; 0 leaves only the ambient fill.</summary>
    public float intensity = 1f;

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color skyAmbient = new(0.55f, 0.6f, 0.7f);

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Color groundAmbient = new(0.3f, 0.28f, 0.25f);

    /// <summary>World height of the surface blob shadows are drawn on.</summary>
    public float shadowPlaneHeight;

    /// <summary>Darkness at a blob shadow's centre, 0 to 1.</summary>
    public float shadowStrength = 0.35f;

    /// <summary>The first enabled light, or null.</summary>
    public static DirectionalLight? Main => SceneObject.FindFirst<DirectionalLight>();
}
