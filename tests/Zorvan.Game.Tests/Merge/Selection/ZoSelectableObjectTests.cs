/*
 * Checks how selecting and deselecting an object lifts its model, recolours its renderer, toggles
 * its outline and sets its animation id. Each test builds scene objects by hand, assigns the
 * component's public fields and reads the engine state back. Tweens advance as the harness is
 * stepped, and the 0.05 s frame time turns durations into step counts, so a quarter-second raise
 * takes five steps. The outline and animation tests go through ZoSelectableObject, while the
 * others call the offset or material component directly.
 */
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Merge.Selection;

namespace Zorvan.Game.Tests.Merge.Selection;

public sealed class ZoSelectableObjectTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own harness.
    /// </summary>
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.05f);

    public void Dispose() => _harness.Dispose();

    private static SelectionOffset Offset(Transform model, bool useTween = true)
    {
        SelectionOffset offset = new SceneObject("Lift").AddComponent<SelectionOffset>();
        offset.modelHolder = model;
        offset.useTween = useTween;
        return offset;
    }

    /// <summary>
    /// Two steps reach 0.10 s and must leave the model partway; three single steps complete 0.25 s.
    /// Apply is repeated before each of those three, so a repeat may neither restart the tween nor
    /// stack a second unit: from 0.5 the height ends at 1.5. The lower has 0.15 s to land on the
    /// starting vector, compared without tolerance.
    /// </summary>
    [Fact]
    public void A_raise_lifts_the_model_by_one_unit_over_a_quarter_second_and_the_lower_returns_it_exactly()
    {
        var model = new SceneObject("Model");
        model.Transform.LocalPosition = new Vector3(1f, 0.5f, 2f);
        SelectionOffset offset = Offset(model.Transform);

        offset.ApplySelectionOffset();
        _harness.Step(2);
        Assert.InRange(model.Transform.LocalPosition.Y, 0.6f, 1.45f);
        for (int i = 0; i < 3; i++)
        {
            offset.ApplySelectionOffset();
            _harness.Step();
        }
        Assert.Equal(1.5f, model.Transform.LocalPosition.Y, 3);

        offset.RemoveSelectionOffset();
        _harness.Step(3);
        Assert.Equal(new Vector3(1f, 0.5f, 2f), model.Transform.LocalPosition);
    }

    /// <summary>
    /// The raise is cut at 0.10 s of 0.25 s. One step later the height may not exceed the value
    /// reached, which fails if the raise runs on.
    /// </summary>
    [Fact]
    public void A_lower_halfway_through_the_raise_stops_it_and_comes_down_from_there()
    {
        var model = new SceneObject("Model");
        SelectionOffset offset = Offset(model.Transform);

        offset.ApplySelectionOffset();
        _harness.Step(2);
        float reached = model.Transform.LocalPosition.Y;
        offset.RemoveSelectionOffset();
        _harness.Step();

        Assert.InRange(model.Transform.LocalPosition.Y, 0f, reached);
        _harness.Step(2);
        Assert.Equal(0f, model.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Six steps (0.30 s) finish a raise, but one step (0.05 s) leaves the lower under way when the
    /// next round begins. If the height at that moment were taken as the rest position, the error
    /// would grow each round and the model would not settle at 0.
    /// </summary>
    [Fact]
    public void Picking_up_again_while_the_model_comes_down_keeps_the_rest_position()
    {
        var model = new SceneObject("Model");
        SelectionOffset offset = Offset(model.Transform);

        for (int round = 0; round < 3; round++)
        {
            offset.ApplySelectionOffset();
            _harness.Step(6);
            offset.RemoveSelectionOffset();
            _harness.Step();
        }
        _harness.Step(3);
        Assert.Equal(0f, model.Transform.LocalPosition.Y, 4);

        offset.ApplySelectionOffset();
        _harness.Step(6);
        Assert.Equal(1f, model.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Without_tweens_select_and_deselect_move_the_model_at_once()
    {
        var model = new SceneObject("Model");
        SelectionOffset offset = Offset(model.Transform, useTween: false);

        offset.ApplySelectionOffset();
        Assert.Equal(1f, model.Transform.LocalPosition.Y);
        offset.RemoveSelectionOffset();
        Assert.Equal(Vector3.Zero, model.Transform.LocalPosition);
    }

    /// <summary>
    /// While selected, _Custom is absent too, so the selection's overrides replace the earlier set
    /// instead of merging with it, and deselecting has to bring that set back.
    /// </summary>
    [Fact]
    public void A_colour_selection_changes_only_the_base_colour_and_deselect_restores_the_previous_overrides()
    {
        var body = new SceneObject("Body");
        PrimitiveRenderer renderer = body.AddComponent<PrimitiveRenderer>();
        var earlier = new MaterialOverrides();
        earlier.SetFloat("_Custom", 2f);
        renderer.SetOverrides(earlier);
        var holder = new SceneObject("Highlight");
        // Kept inactive until its fields are set, so the component is first activated with its
        // renderer and colour in place.
        holder.SetActive(false);
        ZoSelectionMaterial material = holder.AddComponent<ZoSelectionMaterial>();
        material.render = [renderer];
        material.selectionType = ZoSelectionMaterial.MaterialSelectionType.Color;
        material.colorSelectionProperties.baseColor = Color.FromBytes(255, 220, 60);
        holder.SetActive(true);

        material.Select();
        var seen = new MaterialOverrides();
        renderer.GetOverrides(seen);
        Assert.Equal(Color.FromBytes(255, 220, 60), renderer.BaseColor);
        Assert.False(seen.TryGetFloat(MaterialPropertyNames.EmissionEnabled, out _));
        Assert.False(seen.TryGetFloat("_Custom", out _));

        material.Deselect();
        renderer.GetOverrides(seen);
        Assert.Equal(2f, seen.GetFloat("_Custom"));
        Assert.False(seen.TryGetColor(MaterialPropertyNames.BaseColor, out _));
    }

    [Fact]
    public void The_outline_starts_hidden_and_shows_only_between_select_and_deselect()
    {
        var body = new SceneObject("Body");
        PrimitiveRenderer renderer = body.AddComponent<PrimitiveRenderer>();
        renderer.outlined = true;
        ZoSelectionOutliner outliner = body.AddComponent<ZoSelectionOutliner>();
        outliner.outlinable = [renderer];
        ZoSelectableObject selectable = body.AddComponent<ZoSelectableObject>();
        selectable.selectionOutliner = outliner;

        // The flag was set to true above, so finding it false after one frame shows it was cleared
        // without a call to Select or Deselect.
        _harness.Step();
        Assert.False(renderer.outlined);
        selectable.Select();
        Assert.True(renderer.outlined);
        selectable.Deselect();
        Assert.False(renderer.outlined);
    }

    [Fact]
    public void A_selectable_object_sets_the_animation_id_to_1_on_select_and_back_to_0_on_deselect()
    {
        var body = new SceneObject("Body");
        Animator animator = body.AddComponent<Animator>();
        ZoSelectionAnimator selectionAnimator = body.AddComponent<ZoSelectionAnimator>();
        selectionAnimator.animator = animator;
        ZoSelectableObject selectable = body.AddComponent<ZoSelectableObject>();
        selectable.selectionAnimator = selectionAnimator;

        selectable.Select();
        Assert.Equal(1, animator.GetInteger("AnimationId"));
        selectable.Deselect();
        Assert.Equal(0, animator.GetInteger("AnimationId"));
    }
}
