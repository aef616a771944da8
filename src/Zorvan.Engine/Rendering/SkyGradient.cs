using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Rendering;

/// <summary>On a camera's object: the background is a vertical blend from <see cref="topColor"/> to <see cref="bottomColor"/> instead of the plain background colour.</summary>
public sealed class SkyGradient : Component
{
    public Color topColor = Color.FromBytes(110, 170, 235);

    public Color bottomColor = Color.FromBytes(205, 230, 250);
}
