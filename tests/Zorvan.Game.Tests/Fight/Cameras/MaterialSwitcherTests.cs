using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.Cameras;
using MaterialColor = Zorvan.Game.Fight.Cameras.ColorToMaterialDataSo.MaterialColor;

namespace Zorvan.Game.Tests.Fight.Cameras;

public sealed class MaterialSwitcherTests : IDisposable
{
    private static readonly Material _red = new("Red", Color.FromHex("#E8505B"));
    private static readonly Material _blue = new("Blue", Color.FromHex("#3F7FE0"));
    private static readonly Material _otherRed = new("Other Red", Color.FromHex("#AA0000"));

    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static readonly ColorToMaterialDataSo _data = new()
    {
        materials =
        [
            new() { color = MaterialColor.Red, material = _red },
            new() { color = MaterialColor.DarkBlue, material = _blue },
            new() { color = MaterialColor.Red, material = _otherRed },
        ],
    };

    [Theory]
    [InlineData(MaterialColor.Red, "Red")]
    [InlineData(MaterialColor.DarkBlue, "Blue")]
    [InlineData(MaterialColor.Yellow, null)]
    public void The_first_entry_of_a_colour_gives_its_material(MaterialColor color, string? expected) =>
        Assert.Equal(expected, _data.FindMaterialWithColor(color)?.name);

    [Theory]
    [InlineData(MaterialColor.Red, "Red,Red,Red|Red")]
    [InlineData(MaterialColor.None, "A,B,C|D")]
    [InlineData(MaterialColor.Purple, "A,B,C|D")]
    public void Enabling_paints_every_slot_of_every_renderer_and_a_missing_colour_keeps_the_authored_materials(MaterialColor color, string expected)
    {
        var player = new SceneObject("Player");
        player.SetActive(false);
        PrimitiveRenderer body = new SceneObject("Body", player.Transform).AddComponent<PrimitiveRenderer>();
        body.materials = [new Material("A", Color.White), new Material("B", Color.White), new Material("C", Color.White)];
        var hidden = new SceneObject("Hat", player.Transform);
        hidden.SetActive(false);
        PrimitiveRenderer hat = hidden.AddComponent<PrimitiveRenderer>();
        hat.materials = [new Material("D", Color.White)];
        MaterialSwitcher switcher = player.AddComponent<MaterialSwitcher>();
        switcher.data = _data;
        switcher.selectedColor = color;
        switcher.AssignRenderers();

        player.SetActive(true);

        Assert.Equal(expected, string.Join(",", body.materials.Select(m => m.name)) + "|" + string.Join(",", hat.materials.Select(m => m.name)));
        Assert.Equal(color == MaterialColor.Purple, _harness.LogLines.Any(l => l.Contains("Purple")));
    }
}
