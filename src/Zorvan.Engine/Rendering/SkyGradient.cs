using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Rendering;

/// <summary>
/// On a camera's object: the background is a vertical blend from <see cref="topColor"/> to <see cref="bottomColor"/>
/// instead of the plain background colour, and distant surfaces fade into <see cref="bottomColor"/> so the ground
/// meets the sky softly.
/// </summary>
public sealed class SkyGradient : Component
{
    /// <summary>The sky at the top of the screen.</summary>
    public Color topColor = Color.FromBytes(110, 170, 235);

    /// <summary>The sky at the bottom of the screen, and the colour distant surfaces fade to.</summary>
    public Color bottomColor = Color.FromBytes(205, 230, 250);

    /// <summary>Distance from the camera where the fade into the sky begins.</summary>
    public float fadeStart = 20f;

    /// <summary>Distance where surfaces have become the sky colour.</summary>
    public float fadeEnd = 60f;
}
