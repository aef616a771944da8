using System.Numerics;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Timing;
using Zorvan.Game.Fight.Cameras;

namespace Zorvan.Game.Tests.Fight.Cameras;

public sealed class CamerasHandlerTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);
    private readonly CamerasHandler _handler;

    public CamerasHandlerTests()
    {
        _handler = new SceneObject("Cameras").AddComponent<CamerasHandler>();
        _handler.mergingCamera = Rig("Merge");
        _handler.simulationCamera = Rig("Simulation");
        _handler.footballCamera = Rig("Football");
        _harness.Step();
    }

    public void Dispose() => _harness.Dispose();

    private static CameraRig Rig(string name) => new SceneObject(name).AddComponent<CameraRig>();

    private string ActiveRigs() => string.Join(",",
        new[] { _handler.mergingCamera!, _handler.simulationCamera!, _handler.footballCamera! }
            .Where(r => r.SceneObject.ActiveSelf).Select(r => r.Name));

    [Fact]
    public void The_handler_starts_on_the_merge_rig_alone()
    {
        Assert.Equal(CameraType.MergeCamera, _handler.ActiveCamera);
        Assert.Equal("Merge", ActiveRigs());
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 5)]
    [InlineData(2f, 20)]
    public void The_match_view_comes_after_its_delay_in_scaled_time_and_never_inside_the_request(float delay, int frames)
    {
        CamerasHandlerEvent.EnableSimulationCamera(delay);
        Assert.Equal(CameraType.MergeCamera, _handler.ActiveCamera);

        _harness.Step(frames - 1);
        Assert.Equal(CameraType.MergeCamera, _handler.ActiveCamera);
        _harness.Step();

        Assert.Equal(CameraType.SimulationCamera, _handler.ActiveCamera);
        Assert.Equal("Simulation", ActiveRigs());
    }

    [Fact]
    public void A_newer_request_replaces_a_pending_one_so_the_view_switches_once_at_the_second_requests_time()
    {
        CamerasHandlerEvent.EnableSimulationCamera(0.8f);
        _harness.Step(3);
        CamerasHandlerEvent.EnableSimulationCamera(0f);
        _harness.Step();
        Assert.Equal(CameraType.SimulationCamera, _handler.ActiveCamera);

        // The replaced request would have switched back here had it survived; the merge view must stay gone.
        CamerasHandlerEvent.EnableMergingCamera();
        _harness.Step(10);

        Assert.Equal(CameraType.MergeCamera, _handler.ActiveCamera);
        Assert.False(_handler.IsSimulationSwitchPending);
    }

    [Fact]
    public void The_football_view_switches_at_once_and_leaves_a_pending_match_view_to_take_over()
    {
        CamerasHandlerEvent.EnableSimulationCamera(0.8f);
        CamerasHandlerEvent.EnableFootballCamera();

        Assert.Equal(CameraType.FootballCamera, _handler.ActiveCamera);
        Assert.Equal("Football", ActiveRigs());

        _harness.Step(9);
        Assert.Equal(CameraType.SimulationCamera, _handler.ActiveCamera);
        Assert.Equal("Simulation", ActiveRigs());
    }

    [Fact]
    public void Slow_motion_stretches_the_delay()
    {
        GameTime.TimeScale = 0.25f;
        CamerasHandlerEvent.EnableSimulationCamera(0.5f);

        // 0.5 s of game time at a quarter speed is 2 s of real time.
        _harness.Step(19);
        Assert.Equal(CameraType.MergeCamera, _handler.ActiveCamera);
        _harness.Step(2);
        Assert.Equal(CameraType.SimulationCamera, _handler.ActiveCamera);
    }

    [Fact]
    public void A_disabled_handler_drops_its_pending_switch()
    {
        CamerasHandlerEvent.EnableSimulationCamera(0.3f);
        _handler.Enabled = false;
        _harness.Step(10);
        _handler.Enabled = true;
        _harness.Step(10);

        Assert.Equal(CameraType.MergeCamera, _handler.ActiveCamera);
    }

    [Fact]
    public void The_direct_switches_touch_only_their_own_rig()
    {
        _handler.EnableFootballCamera(true);
        Assert.Equal("Merge,Football", ActiveRigs());
        Assert.Equal(CameraType.FootballCamera, _handler.ActiveCamera);

        _handler.EnableMergingCamera(false);
        Assert.Equal("Football", ActiveRigs());
        Assert.Equal(CameraType.FootballCamera, _handler.ActiveCamera);
    }

    [Fact]
    public void The_engine_camera_follows_the_active_rig()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        _handler.simulationCamera!.Transform.Position = new Vector3(0f, 12f, -8f);
        _handler.simulationCamera.blendTime = 0f;
        CamerasHandlerEvent.EnableSimulationCamera(0f);
        _harness.Step(2);

        Assert.Equal(12f, camera.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_football_rig_pointed_at_a_ball_at_run_time_carries_the_camera_along_with_it()
    {
        Camera camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        CameraRig football = _handler.footballCamera!;
        football.blendTime = 0f;
        football.followOffset = new Vector3(0f, 2f, -4f);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(1f, 0.2f, 3f);

        _handler.FollowWithFootballCamera(ball.Transform);
        CamerasHandlerEvent.EnableFootballCamera();
        _harness.Step();
        Assert.Equal(new Vector3(1f, 2.2f, -1f), camera.Transform.Position);

        ball.Transform.Position = new Vector3(0f, 1f, 8f);
        _harness.Step();
        Assert.Equal(new Vector3(0f, 3f, 4f), camera.Transform.Position);
        Vector3 looking = Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation);
        Assert.True(Vector3.Dot(looking, Vector3.Normalize(ball.Transform.Position - camera.Transform.Position)) > 0.999f);
    }
}
