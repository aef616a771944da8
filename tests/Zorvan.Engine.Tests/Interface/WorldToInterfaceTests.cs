/*
 * Checks the two ways from a point in the world to the interface. One projects the point to window
 * pixels with the camera and moves a ScreenRect there with SetScreenPosition. The other asks the
 * canvas for the point in its own units with WorldToCanvasPoint. Pixels count downwards from the
 * top of the window and canvas units upwards from the bottom, so the assertions for the two differ
 * in direction.
 */
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Tests.Interface;

public sealed class WorldToInterfaceTests : InterfaceFixture
{
    /// <summary>
    /// The rows vary window scale, anchor, pivot and parent scale, each of which SetScreenPosition
    /// has to undo to arrive at the same pixel.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector3> Placements => new()
    {
        // case, window, label anchor, label pivot, parent scale
        { "centre anchor in the reference window", new(1080, 1920), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector3.One },
        { "corner anchor and pivot in a half-size window", new(540, 960), Vector2.Zero, Vector2.Zero, Vector3.One },
        { "top anchor in a wide window", new(1600, 960), new(0.5f, 1f), new(0.5f, 0f), Vector3.One },
        { "under a half-scaled panel", new(1080, 1920), new(1f, 1f), new(0.5f, 0.5f), new(0.5f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_element_placed_at_a_world_point_sits_where_the_camera_sees_that_point(
        string name, Vector2 window, Vector2 anchor, Vector2 pivot, Vector3 parentScale)
    {
        Harness.Run.ScreenSize = window;
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 4f, -8f);
        // The camera is aimed after it has been moved, since the direction depends on where it
        // stands.
        camera.Transform.LookAt(Vector3.Zero);
        ScreenCanvas canvas = Canvas();
        // The panel is off centre, so a conversion that ignored the parent's position would miss
        // the target.
        SceneObject panel = Element("Panel", canvas.SceneObject, new Vector2(120f, -60f), new Vector2(500f, 400f));
        panel.Transform.LocalScale = parentScale;
        var labelObject = new SceneObject(name, panel.Transform);
        ScreenRect label = labelObject.AddComponent<ScreenRect>();
        label.anchorMin = label.anchorMax = anchor;
        label.pivot = pivot;
        label.sizeDelta = new Vector2(80f, 40f);

        var world = new Vector3(1.5f, 1f, 2f);
        Vector3 screen = camera.WorldToScreenPoint(world);
        label.SetScreenPosition(new Vector2(screen.X, screen.Y));

        PixelRect rect = label.GetScreenRect();
        // The pivot, not the rectangle's corner, must land on the point. Pivot height counts from
        // the bottom but the rectangle from its top, hence 1 - pivot.Y: a pivot of 0 gives the
        // bottom edge, rect.Y + rect.Height.
        Assert.Equal(screen.X, rect.X + rect.Width * pivot.X, 2);
        Assert.Equal(screen.Y, rect.Y + rect.Height * (1f - pivot.Y), 2);
    }

    [Fact]
    public void A_world_point_maps_to_canvas_units_with_y_upwards_and_its_depth()
    {
        Harness.Run.ScreenSize = new Vector2(540f, 960f);
        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        ScreenCanvas canvas = Canvas();

        Vector3 ahead = canvas.WorldToCanvasPoint(camera, new Vector3(0f, 0f, 5f));
        Vector3 above = canvas.WorldToCanvasPoint(camera, new Vector3(0f, 1f, 5f));
        Vector3 behind = canvas.WorldToCanvasPoint(camera, new Vector3(0f, 0f, -5f));

        // The middle of a half-size window is the middle of the 1080 × 1920 canvas.
        Assert.Equal(540f, ahead.X, 2);
        Assert.Equal(960f, ahead.Y, 2);
        // The camera is left at the origin facing along positive Z, so the depth equals the
        // point's Z of 5.
        Assert.Equal(5f, ahead.Z, 3);
        Assert.True(above.Y > ahead.Y);
        // A negative depth is how a caller can tell that the point lies behind the camera.
        Assert.True(behind.Z < 0f);
    }
}
