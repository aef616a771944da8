using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

namespace Tovrin.Content.Fighters;

/// <summary>
/// The player side's kit per sport: football green, basketball orange, punching blue with red gloves. Enemies wear
/// red in every sport, so the player's boxers must not.
/// </summary>
public static class SportKit
{
    public static Color Colour(Sports sport) => sport switch
    {
        Sports.Football => Palette.Mint,
        Sports.BasketBall => Palette.Ball,
        _ => Palette.TeamBlue,
    };

    /// <summary>Paints the shirt of a player built by <see cref="SportsPlayerBuilder"/> in the sport's kit; boxers also get their gloves.</summary>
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
        if (sport == Sports.Punching)
        {
            BoxingGloves.Put(player, Palette.TeamRed);
        }
    }
}
