/*
 * Checks that an interface element follows a fighter on screen and disappears when the fighter is
 * behind the camera. The test builds a minimal scene by hand, with a tagged main camera, a fighter
 * and a canvas holding one bar, then steps and compares the bar with the camera's own projection.
 * Each move of the fighter needs another step before the bar is read.
 */
using System.Numerics;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Tests.Fighters;

public sealed class OverheadFollowerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_element_sits_on_the_projected_point_above_its_target_and_hides_behind_the_camera()
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(0f, 3f, -8f);
        var fighter = new SceneObject("Fighter");
        fighter.Transform.Position = new Vector3(1f, 0f, 2f);

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<ScreenCanvas>();
        var bar = new SceneObject("Bar", canvas.Transform);
        ScreenRect rect = bar.AddComponent<ScreenRect>();
        // Zero anchors make AnchoredPosition count from the lower left corner, which the expected
        // value below relies on.
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(200f, 30f));
        OverheadFollower follower = bar.AddComponent<OverheadFollower>();
        follower.target = fighter.Transform;

        _harness.Step();

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(1f, 2.35f, 2f));
        // The follower aims 2.35 above the target's origin. Screen Y runs down from the top, so it
        // is flipped within the height of 960, and the canvas has two units to each pixel here.
        Vector2 expected = new Vector2(screen.X, 960f - screen.Y) * 2f;
        Assert.Equal(expected.X, rect.AnchoredPosition.X, 2);
        Assert.Equal(expected.Y, rect.AnchoredPosition.Y, 2);
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);

        // The camera stands at Z -8 and looks along positive Z, so -20 is behind it. Hiding is
        // done by a zero scale and not by deactivating the bar.
        fighter.Transform.Position = new Vector3(0f, 0f, -20f);
        _harness.Step();
        Assert.Equal(Vector3.Zero, bar.Transform.LocalScale);
    }
}
