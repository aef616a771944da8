using Zorvan.Engine.Rendering;

namespace Zorvan.Game.Fight.Cameras;

/// <summary>The fixed set of team colours and the material that paints each.</summary>
public sealed class ColorToMaterialDataSo
{
    public enum MaterialColor
    {
        None = 0,
        White = 1,
        DarkBlue = 2,
        DarkGreen = 3,
        Red = 4,
        Yellow = 5,
        Black = 6,
        Pink = 7,
        LightGreen = 8,
        LightBlue = 9,
        Purple = 10,
        Orange = 11,
    }

    public ColorToMaterial[] materials = Array.Empty<ColorToMaterial>();

    /// <summary>The material of the first entry of colour <paramref name="clr"/>, or null when no entry has it.</summary>
    public Material? FindMaterialWithColor(MaterialColor clr)
    {
        foreach (ColorToMaterial entry in materials)
        {
            if (entry is not null && entry.color == clr)
            {
                return entry.material;
            }
        }
        return null;
    }
}
