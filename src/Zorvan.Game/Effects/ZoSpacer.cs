using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Effects;

/// <summary>Lines up its object's children from the world origin, <see cref="space"/> apart along the chosen axes.</summary>
public class ZoSpacer : Component
{
    public float space = 2f;

    public bool x = true;

    public bool y;

    public bool z;

    public void Execute()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            float step = i * space;
            Transform.GetChild(i).Position = new Vector3(x ? step : 0f, y ? step : 0f, z ? step : 0f);
        }
    }
}
