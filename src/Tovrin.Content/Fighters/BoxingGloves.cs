using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Fighters;

/// <summary>Puts boxing gloves with white cuffs on a player built by <see cref="SportsPlayerBuilder"/>: its hands grow into gloves.</summary>
public static class BoxingGloves
{
    private static readonly Vector3 _gloveSize = new(0.27f, 0.25f, 0.31f);

    public static void Put(SceneObject player, Color glove)
    {
        foreach (PrimitiveRenderer hand in player.GetComponentsInChildren<PrimitiveRenderer>().Where(r => r.Name == "Hand").ToArray())
        {
            hand.Transform.LocalScale = _gloveSize;
            hand.Material.baseColor = glove;
            Transform arm = hand.Transform.Parent!;
            Shapes.Add(arm, "Cuff", PrimitiveShape.Cylinder, hand.Transform.LocalPosition + new Vector3(0f, 0.12f, 0f), new Vector3(0.19f, 0.04f, 0.19f), Palette.White);
        }
    }
}
