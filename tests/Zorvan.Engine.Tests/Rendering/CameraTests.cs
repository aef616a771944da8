using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public CameraTests()
    {
        // A 2:1 screen and a 90 degree view: at depth 10 the view spans x in [-20, 20] and y in [-10, 10].
        _harness.Run.ScreenSize = new Vector2(1000f, 500f);
    }

    public void Dispose() => _harness.Dispose();

    private static Camera MakeCamera(Vector3 position, float yaw = 0f, float pitch = 0f)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.Euler(pitch, yaw, 0f);
        Camera camera = obj.AddComponent<Camera>();
        camera.fieldOfView = 90f;
        return camera;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 500f, 250f, 10f)]
    [InlineData(20f, 0f, 10f, 1000f, 250f, 10f)]
    [InlineData(-20f, -10f, 10f, 0f, 500f, 10f)]
    [InlineData(0f, 10f, 10f, 500f, 0f, 10f)]
    [InlineData(5f, 2.5f, 5f, 750f, 125f, 5f)]
    public void World_points_land_on_the_expected_pixels_with_x_right_and_y_down(float x, float y, float z, float sx, float sy, float depth)
    {
        Camera camera = MakeCamera(Vector3.Zero);

        Vector3 screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(depth, screen.Z, 4);
    }

    [Fact]
    public void A_camera_turned_to_face_plus_x_sees_minus_z_on_its_right()
    {
        Camera camera = MakeCamera(Vector3.Zero, yaw: 90f);

        Vector3 ahead = camera.WorldToScreenPoint(new Vector3(10f, 0f, 0f));
        Vector3 right = camera.WorldToScreenPoint(new Vector3(10f, 0f, -10f));

        Assert.Equal(500f, ahead.X, 2);
        Assert.Equal(10f, ahead.Z, 3);
        Assert.Equal(750f, right.X, 2);
    }

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-12f, 4f, 30f)]
    [InlineData(1f, 1f, 0.5f)]
    public void Screen_to_world_at_the_depth_undoes_world_to_screen(float x, float y, float z)
    {
        Camera camera = MakeCamera(new Vector3(2f, 5f, -8f), yaw: 20f, pitch: 30f);
        Vector3 world = camera.Transform.TransformPoint(new Vector3(x, y, z));

        Vector3 back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));

        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0f, 4f)]
    [InlineData(-6f, 1.5f, 9f)]
    public void The_pointer_ray_starts_on_the_near_plane_and_passes_through_the_point_under_the_pointer(float x, float y, float z)
    {
        Camera camera = MakeCamera(new Vector3(0f, 8f, -10f), pitch: 35f);
        var target = new Vector3(x, y, z);
        Vector3 screen = camera.WorldToScreenPoint(target);

        Ray ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Vector3 toTarget = target - ray.Origin;
        float along = Vector3.Dot(toTarget, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
        Assert.Equal(camera.nearClip, camera.WorldToScreenPoint(ray.Origin).Z, 3);
        Assert.True(along > 0f);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_for_it_else_the_first_enabled_one()
    {
        Assert.Null(Camera.Main);
        Camera first = MakeCamera(Vector3.Zero);
        Camera tagged = MakeCamera(Vector3.One);
        Assert.Same(first, Camera.Main);

        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        tagged.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main);
    }
}
