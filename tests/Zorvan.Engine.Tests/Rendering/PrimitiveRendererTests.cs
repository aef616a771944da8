using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Tests.Rendering;

public sealed class PrimitiveRendererTests : IDisposable
{
    private static readonly Color _orange = new(1f, 0.5f, 0f);
    private static readonly Color _glow = new(0.2f, 0.9f, 0.4f);

    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly PrimitiveRenderer _renderer;

    public PrimitiveRendererTests()
    {
        _renderer = new SceneObject("Agent").AddComponent<PrimitiveRenderer>();
        _renderer.Material = new Material("Skin", _orange) { emissionColor = _glow };
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Without_overrides_the_material_decides_and_emission_is_black_while_off()
    {
        Assert.Equal(_orange, _renderer.BaseColor);
        Assert.Equal(Color.Black, _renderer.EmissionColor);

        _renderer.Material.emissionEnabled = true;
        Assert.Equal(_glow, _renderer.EmissionColor);
    }

    [Fact]
    public void Overrides_win_over_the_material_by_property_name()
    {
        var picture = new Picture("Highlight", 1, 1, new byte[] { 255, 255, 255, 255 });
        var set = new MaterialOverrides();
        set.SetColor(MaterialPropertyNames.BaseColor, Color.Red);
        set.SetFloat(MaterialPropertyNames.EmissionEnabled, 1f);
        set.SetColor(MaterialPropertyNames.EmissionColor, Color.Blue);
        set.SetPicture(MaterialPropertyNames.BaseMap, picture);

        _renderer.SetOverrides(set);

        Assert.Equal(Color.Red, _renderer.BaseColor);
        Assert.Equal(Color.Blue, _renderer.EmissionColor);
        Assert.Same(picture, _renderer.BaseMap);
        Assert.Equal(_orange, _renderer.Material.baseColor);
    }

    [Fact]
    public void An_emission_switch_of_zero_turns_off_the_materials_emission()
    {
        _renderer.Material.emissionEnabled = true;
        var set = new MaterialOverrides();
        set.SetFloat(MaterialPropertyNames.EmissionEnabled, 0f);

        _renderer.SetOverrides(set);

        Assert.Equal(Color.Black, _renderer.EmissionColor);
    }

    [Fact]
    public void Overrides_are_copied_in_and_out_so_later_changes_to_a_set_do_not_leak()
    {
        var set = new MaterialOverrides();
        set.SetColor(MaterialPropertyNames.BaseColor, Color.Red);
        _renderer.SetOverrides(set);
        set.SetColor(MaterialPropertyNames.BaseColor, Color.Green);
        Assert.Equal(Color.Red, _renderer.BaseColor);

        var saved = new MaterialOverrides();
        saved.SetFloat("_Unrelated", 3f);
        _renderer.GetOverrides(saved);
        Assert.False(saved.TryGetFloat("_Unrelated", out _));
        Assert.Equal(Color.Red, saved.GetColor(MaterialPropertyNames.BaseColor));

        _renderer.SetOverrides(new MaterialOverrides());
        Assert.False(_renderer.HasOverrides);
        Assert.Equal(_orange, _renderer.BaseColor);
    }
}
