/*
 * Checks how CameraRigSystem moves the main camera to the rig that is live. The constructor makes
 * the tagged main camera, Rig places rigs with a priority and a blend time, and stepping the
 * harness lets the system choose a rig and apply it. Tests then read the camera's position and
 * field of view. Frames last 0.02 seconds.
 */
using System.Numerics;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Cameras;

public sealed class CameraRigTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.02f);
    private readonly Camera _camera;

    public CameraRigTests()
    {
        _camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
    }

    public void Dispose() => _harness.Dispose();

    private static CameraRig Rig(string name, Vector3 position, int priority = 10, float blendTime = 1f, bool active = true)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        CameraRig rig = obj.AddComponent<CameraRig>();
        rig.priority = priority;
        rig.blendTime = blendTime;
        // Ties the field of view to X, so a blend of one can be checked against the other: X = 10
        // gives 50 degrees.
        rig.fieldOfView = 40f + position.X;
        // Activity is set last, once the rig has its values.
        obj.SetActive(active);
        return rig;
    }

    private float CameraX => _camera.Transform.Position.X;

    [Fact]
    public void A_rig_switch_blends_the_main_camera_over_the_new_rigs_blend_time()
    {
        CameraRig merge = Rig("Merge", Vector3.Zero);
        CameraRig match = Rig("Match", new Vector3(10f, 0f, 0f), active: false);
        _harness.Step();
        Assert.Equal(0f, CameraX, 3);

        // Both rigs have priority 10, so the switch comes from which one is active.
        merge.SceneObject.SetActive(false);
        match.SceneObject.SetActive(true);
        _harness.Step();
        // One frame of a steady one-second blend from 0 to 10 would already reach 0.2, so the
        // limit of 0.1 demands that the blend has hardly begun.
        Assert.True(CameraX < 0.1f, $"the blend starts where the camera was, got x = {CameraX}");

        _harness.RunFor(0.5f);
        // About halfway through, X is near 5 and the field of view near 45, which shows that both
        // blend together.
        Assert.InRange(CameraX, 4f, 6f);
        Assert.InRange(_camera.fieldOfView, 44f, 46f);

        _harness.RunFor(0.6f);
        Assert.Equal(10f, CameraX, 3);
        Assert.Equal(50f, _camera.fieldOfView, 3);
        Assert.Same(match, _harness.Run.System<CameraRigSystem>().LiveRig);
    }

    [Fact]
    public void The_first_live_rig_is_a_cut_and_a_zero_blend_time_cuts()
    {
        // This rig keeps the default blend time of one second, yet the camera must be there after
        // one step, since there is no earlier rig to blend from.
        Rig("Merge", new Vector3(3f, 0f, 0f));
        _harness.Step();
        Assert.Equal(3f, CameraX, 3);

        Rig("Football", new Vector3(-4f, 0f, 0f), priority: 20, blendTime: 0f);
        _harness.Step();
        Assert.Equal(-4f, CameraX, 3);
    }

    [Fact]
    public void The_highest_priority_active_rig_wins_whatever_order_they_were_enabled_in()
    {
        // The higher priority is enabled first, so a rule that favoured the latest rig would end
        // at -5 and fail.
        Rig("High", new Vector3(5f, 0f, 0f), priority: 30, blendTime: 0f);
        Rig("Low", new Vector3(-5f, 0f, 0f), priority: 5, blendTime: 0f);
        _harness.Step();
        Assert.Equal(5f, CameraX, 3);
    }

    [Fact]
    public void Blends_run_on_real_time_so_a_stopped_game_still_switches_views()
    {
        Rig("Merge", Vector3.Zero);
        _harness.Step();
        Rig("Football", new Vector3(8f, 0f, 0f), priority: 20, blendTime: 0.5f);
        // With game time stopped, only real time can carry the half-second blend to its end within
        // the 0.6 seconds run below.
        GameTime.TimeScale = 0f;

        _harness.RunFor(0.6f);

        Assert.Equal(8f, CameraX, 3);
    }

    [Fact]
    public void A_following_rig_keeps_its_offset_from_the_target_and_looks_at_it()
    {
        var ball = new SceneObject("Ball");
        CameraRig rig = Rig("Follow", Vector3.Zero, blendTime: 0f);
        rig.follow = ball.Transform;
        rig.followOffset = new Vector3(0f, 2f, -5f);
        rig.lookAt = ball.Transform;

        // The ball moves after the rig is set up, so the camera must use its current position: (4,
        // 0, 10) plus the offset (0, 2, -5) is (4, 2, 5).
        ball.Transform.Position = new Vector3(4f, 0f, 10f);
        _harness.Step();

        Assert.True(Vector3.Distance(new Vector3(4f, 2f, 5f), _camera.Transform.Position) < 1e-3f);
        // Looking straight at the ball puts it in the middle of the screen.
        Vector3 screen = _camera.WorldToScreenPoint(ball.Transform.Position);
        Vector2 centre = _harness.Run.ScreenSize / 2f;
        Assert.True(Vector2.Distance(centre, new Vector2(screen.X, screen.Y)) < 0.5f);
    }
}
