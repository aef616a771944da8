/*
 * Covers four small view components: ZoSpacer, ZoBillboard, ZoCameraColorSwitcher and
 * ZoUiToWorldPos. Each test builds its own scene on a fresh headless engine, and the way it
 * triggers the component differs. The spacer is run by a direct Execute call, the billboard by one
 * frame, and the other two by activating their object. For those two the object is switched off
 * first, so that the fields are set before the component is enabled.
 */
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Effects;

namespace Zorvan.Game.Tests.Effects;

public sealed class ZoViewHelpersTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static Camera MainCamera() =>
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();

    /// <summary>
    /// Child i lands at i times space on the chosen axes and at 0 on the others: with space 1.5 on
    /// y and z, child 2 sits at (0, 3, 3). With no axis chosen, all three end at the origin.
    /// </summary>
    [Theory]
    [InlineData(2f, true, false, false, "0,0,0|2,0,0|4,0,0")]
    [InlineData(1.5f, false, true, true, "0,0,0|0,1.5,1.5|0,3,3")]
    [InlineData(2f, false, false, false, "0,0,0|0,0,0|0,0,0")]
    public void The_spacer_lines_children_up_from_the_world_origin(float space, bool x, bool y, bool z, string expected)
    {
        var root = new SceneObject("Row");
        // The parent stands away from the origin, so the expected values hold only if the children
        // are placed in world space; local placement would shift them by (10, 3, -2).
        root.Transform.Position = new Vector3(10f, 3f, -2f);
        for (int i = 0; i < 3; i++)
        {
            new SceneObject("Child " + i, root.Transform).Transform.LocalPosition = new Vector3(i, i, i);
        }
        ZoSpacer spacer = root.AddComponent<ZoSpacer>();
        spacer.space = space;
        spacer.x = x;
        spacer.y = y;
        spacer.z = z;

        spacer.Execute();

        // World positions are read here. The invariant format keeps 1.5 from becoming 1,5 under
        // another culture, which would break the comparison with the expected string.
        string actual = string.Join("|", root.Transform.Children.Select(c =>
            FormattableString.Invariant($"{MathF.Round(c.Position.X, 3)},{MathF.Round(c.Position.Y, 3)},{MathF.Round(c.Position.Z, 3)}")));
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void The_billboard_faces_against_the_camera_view_and_keeps_its_roll()
    {
        Camera camera = MainCamera();
        camera.Transform.Position = new Vector3(0f, 6f, -6f);
        camera.Transform.LookAt(Vector3.Zero);
        var label = new SceneObject("Label");
        label.Transform.Position = new Vector3(2f, 1f, 3f);
        // Rolled 30 degrees about its view axis, the way a tilted sign would hang.
        label.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX) * Rotations.Euler(0f, 0f, 30f);
        // Must be taken before the step, since the billboard overwrites the rotation the expected
        // up is derived from.
        Vector3 rolledUp = Vector3.Transform(Vector3.UnitY, label.Transform.Rotation);
        label.AddComponent<ZoBillboard>();

        _harness.Step();

        Vector3 forward = Vector3.Transform(Vector3.UnitZ, label.Transform.Rotation);
        Vector3 cameraForward = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        // A dot product of -1 between unit vectors means the label's forward is exactly opposite
        // to the camera's.
        Assert.Equal(-1f, Vector3.Dot(forward, cameraForward), 3);
        // The new up is the old up with only its component along the new view axis removed.
        Vector3 expectedUp = Vector3.Normalize(rolledUp - Vector3.Dot(rolledUp, forward) * forward);
        Vector3 up = Vector3.Transform(Vector3.UnitY, label.Transform.Rotation);
        // Above 0.999 the two directions are less than about 2.6 degrees apart.
        Assert.True(Vector3.Dot(up, expectedUp) > 0.999f, $"up {up} should stay {expectedUp}");
    }

    [Fact]
    public void The_colour_switcher_clears_the_main_camera_to_its_colour_when_enabled()
    {
        Camera camera = MainCamera();
        var obj = new SceneObject("Switcher");
        obj.SetActive(false);
        obj.AddComponent<ZoCameraColorSwitcher>().color = Color.FromHex("#102030");

        obj.SetActive(true);

        Assert.Equal(Color.FromHex("#102030"), camera.backgroundColor);
    }

    [Fact]
    public void A_screen_element_placed_over_a_world_anchor_sits_at_its_screen_point_and_stays_without_a_camera()
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<ScreenCanvas>();
        var bar = new SceneObject("Bar", canvas.Transform);
        bar.SetActive(false);
        ScreenRect rect = bar.AddComponent<ScreenRect>();
        rect.sizeDelta = new Vector2(120f, 20f);
        ZoUiToWorldPos place = bar.AddComponent<ZoUiToWorldPos>();
        var anchor = new SceneObject("Fighter");
        anchor.Transform.Position = new Vector3(1f, 0f, 6f);
        place.SetPlacementTransform(anchor.Transform);
        place.offset = new Vector3(0f, 2f, 0f);

        bar.SetActive(true);
        // No camera exists yet, so enabling the element must leave its position untouched.
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);

        Camera camera = MainCamera();
        // Placement happens on enabling, so the element is switched off and on once the camera is
        // there.
        bar.SetActive(false);
        bar.SetActive(true);
        // The target is the anchor (1, 0, 6) plus the offset (0, 2, 0), added in world space
        // before projection.
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 6f));
        PixelRect placed = rect.GetScreenRect();
        Assert.Equal(screen.X, placed.Center.X, 1);
        Assert.Equal(screen.Y, placed.Center.Y, 1);
    }
}
