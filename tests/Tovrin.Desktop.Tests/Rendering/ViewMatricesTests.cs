/*
 * Checks that the matrices used for drawing agree with the camera's own WorldToScreenPoint. A test
 * places a camera, projects points through ViewMatrices by hand and compares the pixels and the
 * depth with the camera's answer. The harness supplies the running engine and the screen size, and
 * is disposed after each test.
 */
using System.Numerics;
using Tovrin.Desktop.Rendering;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Camera = Zorvan.Engine.Rendering.Camera;

namespace Tovrin.Desktop.Tests.Rendering;

public sealed class ViewMatricesTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    // Camera poses: the board camera looking down at the court, a level camera looking straight ahead, a rolled
    // one turned to the side, in a portrait and a landscape view.
    [Theory]
    [InlineData(0f, 12f, -9f, 55f, 0f, 0f, 40f, 540f, 960f)]
    [InlineData(0f, 1.5f, -4f, 0f, 0f, 0f, 60f, 540f, 960f)]
    [InlineData(3f, 2f, 5f, 20f, 200f, 15f, 75f, 1280f, 720f)]
    public void Drawn_points_land_where_the_camera_puts_them_on_screen(
        float x, float y, float z, float pitch, float yaw, float roll, float fieldOfView, float width, float height)
    {
        // Must match the width and height used below, or the two projections would describe
        // different screens.
        _harness.Run.ScreenSize = new Vector2(width, height);
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(x, y, z);
        obj.Transform.Rotation = Rotations.Euler(pitch, yaw, roll);
        Camera camera = obj.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        // System.Numerics multiplies row vectors from the left, so the view comes first and the
        // projection second.
        Matrix4x4 worldToClip = ViewMatrices.View(camera) * ViewMatrices.Projection(camera, width / height);

        foreach (Vector3 offset in new[] { new Vector3(0f, 0f, 6f), new Vector3(-2f, 1f, 8f), new Vector3(1.5f, -0.5f, 3f), new Vector3(4f, 3f, 20f) })
        {
            Vector3 world = camera.Transform.TransformPoint(offset);
            Vector4 clip = Vector4.Transform(new Vector4(world, 1f), worldToClip);
            // Maps -1..1 to pixels with Y turned over: on a 540x960 screen, (0, 0) after the
            // divide becomes (270, 480).
            var drawn = new Vector2((clip.X / clip.W + 1f) * 0.5f * width, (1f - clip.Y / clip.W) * 0.5f * height);

            Vector3 expected = camera.WorldToScreenPoint(world);

            Assert.Equal(expected.X, drawn.X, 0.01f);
            Assert.Equal(expected.Y, drawn.Y, 0.01f);
            Assert.Equal(expected.Z, clip.W, 0.001f);
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }
}
