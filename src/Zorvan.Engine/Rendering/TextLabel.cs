using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Rendering;

/// <summary>Text floating at its object's position in the world, always turned to face the camera.</summary>
public sealed class TextLabel : Component
{
    /// <summary>What the label shows; empty shows nothing.</summary>
    public string text = string.Empty;

    /// <summary>Letter colour.</summary>
    public Color color = Color.White;

    /// <summary>Letter height in world units.</summary>
    public float size = 0.5f;

    /// <summary>Colour of the rim around the letters; fully transparent for none.</summary>
    public Color outlineColor = new(0f, 0f, 0f, 0.6f);

    /// <summary>Fill of a rounded badge behind the letters; fully transparent for none.</summary>
    public Color badgeColor = new(0f, 0f, 0f, 0f);
}
