using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

namespace Tovrin.Content.Fighters;

/// <summary>The player side's kit per sport: football green, basketball orange, punching red.</summary>
public static class SportKit
{
    public static Color Colour(Sports sport) => sport switch
    {
        Sports.Football => Palette.Mint,
        Sports.BasketBall => Palette.Ball,
        _ => Palette.TeamRed,
    };

    /// <summary>Paints the shirt of a player built by <see cref="SportsPlayerBuilder"/> in the sport's kit.</summary>
    public static void Dress(SceneObject player, Sports sport)
    {
        Color kit = Colour(sport);
        foreach (PrimitiveRenderer renderer in player.GetComponentsInChildren<PrimitiveRenderer>())
        {
            if (renderer.Name == "Shirt")
            {
                renderer.Material.baseColor = kit;
            }
        }
    }
}
