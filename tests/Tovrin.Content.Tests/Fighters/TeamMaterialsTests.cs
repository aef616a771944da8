/*
 * Checks the team material table in both directions: each colour except None finds a material, and
 * None finds nothing.
 */
using Tovrin.Content.Fighters;
using Zorvan.Game.Fight.Cameras;
using MaterialColor = Zorvan.Game.Fight.Cameras.ColorToMaterialDataSo.MaterialColor;

namespace Tovrin.Content.Tests.Fighters;

public sealed class TeamMaterialsTests
{
    [Fact]
    public void Every_team_colour_but_none_has_its_own_material()
    {
        ColorToMaterialDataSo data = TeamMaterials.Create();

        foreach (MaterialColor color in Enum.GetValues<MaterialColor>().Where(c => c != MaterialColor.None))
        {
            Assert.NotNull(data.FindMaterialWithColor(color));
        }
        Assert.Null(data.FindMaterialWithColor(MaterialColor.None));
        // Equal counts mean that no two materials share a base colour, so teams cannot look the
        // same.
        Assert.Equal(data.materials.Length, data.materials.Select(m => m.material!.baseColor).Distinct().Count());
    }
}
