using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Effects;

/// <summary>Clears the main camera to <see cref="color"/> whenever it is enabled.</summary>
public class ZoCameraColorSwitcher : Component
{
    public Color color = Color.Black;

    protected override void OnEnable()
    {
        Camera? camera = Camera.Main;
        if (camera is not null)
        {
            camera.backgroundColor = color;
        }
    }
}
