/*
 * Create turns the private list of colour and hex pairs into the material table, building new
 * materials on each call.
 */
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.Cameras;
using MaterialColor = Zorvan.Game.Fight.Cameras.ColorToMaterialDataSo.MaterialColor;

namespace Tovrin.Content.Fighters;

/// <summary>The team-colour table for <see cref="MaterialSwitcher"/>: one material for every colour but None.</summary>
public static class TeamMaterials
{
    /// <summary>
    /// A colour missing here gets no entry in the table, so a new MaterialColor needs its own row.
    /// </summary>
    private static readonly (MaterialColor Color, string Hex)[] _colors =
    {
        (MaterialColor.White, "#F4F4F4"),
        (MaterialColor.DarkBlue, "#2A4A9B"),
        (MaterialColor.DarkGreen, "#2E7D4F"),
        (MaterialColor.Red, "#E8505B"),
        (MaterialColor.Yellow, "#FFD34D"),
        (MaterialColor.Black, "#2B2D42"),
        (MaterialColor.Pink, "#FF7EB6"),
        (MaterialColor.LightGreen, "#7EE08A"),
        (MaterialColor.LightBlue, "#6EC3F4"),
        (MaterialColor.Purple, "#9A6BE0"),
        (MaterialColor.Orange, "#FF8A3D"),
    };

    /// <summary>
    /// The hex text is parsed here, not when the list is set up, and each material is named after
    /// its colour, as in Team White.
    /// </summary>
    public static ColorToMaterialDataSo Create() => new()
    {
        materials = _colors
            .Select(c => new ColorToMaterial { color = c.Color, material = new Material("Team " + c.Color, Color.FromHex(c.Hex)) })
            .ToArray(),
    };
}
