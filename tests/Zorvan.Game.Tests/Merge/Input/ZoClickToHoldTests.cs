using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;

namespace Zorvan.Game.Tests.Merge.Input;

public sealed class ZoClickToHoldTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _calls = new();
    private readonly Camera _camera;

    public ZoClickToHoldTests()
    {
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 10f, -10f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        _camera = cameraObject.AddComponent<Camera>();
        ClickToHold = cameraObject.AddComponent<ZoClickToHold>();
        ZoClickToHold.AddOnSelection(go => _calls.Add($"select {go.Name}"));
        ZoClickToHold.AddOnUpdate((go, _) => _calls.Add($"update {go.Name}"));
        ZoClickToHold.AddOnRelease((go, _) => _calls.Add($"release {go.Name}"));
    }

    private ZoClickToHold ClickToHold { get; }

    public void Dispose() => _harness.Dispose();

    private Vector2 Box(string name, Vector3 position, string tag = "Draggable")
    {
        var box = new SceneObject(name) { Tag = tag };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>();
        return ScreenOf(position);
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        Vector3 screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    [Fact]
    public void A_press_selects_and_updates_in_the_same_frame_and_the_release_frame_only_releases()
    {
        Vector2 at = Box("Agent", Vector3.Zero);

        _harness.PressPointer(at);
        _harness.Step();
        Assert.Equal(["select Agent", "update Agent"], _calls);

        _harness.Step(2);
        Assert.Equal(4, _calls.Count);

        _calls.Clear();
        _harness.ReleasePointer(at);
        _harness.Step();
        Assert.Equal(["release Agent"], _calls);
        Assert.Null(ClickToHold.SelectedObject);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_select_then_release_with_no_update_between()
    {
        Vector2 at = Box("Agent", Vector3.Zero);

        _harness.PressPointer(at);
        _harness.ReleasePointer(at);
        _harness.Step();

        Assert.Equal(["select Agent", "release Agent"], _calls);
        Assert.Null(ClickToHold.SelectedObject);
    }

    [Fact]
    public void The_world_point_lies_in_the_plane_of_the_picked_object_under_the_pointer()
    {
        Vector2 at = Box("Agent", Vector3.Zero);
        Vector3 seen = default;
        ZoClickToHold.AddOnUpdate((_, point) => seen = point);

        _harness.PressPointer(at);
        _harness.Step();
        _harness.MovePointer(ScreenOf(new Vector3(2f, 0f, 0f)));
        _harness.Step();

        Assert.Equal(2f, seen.X, 2);
        Assert.Equal(0f, seen.Z, 2);
    }

    [Fact]
    public void A_press_above_the_origin_reports_the_pointer_at_the_objects_depth_not_the_object()
    {
        Box("Agent", Vector3.Zero);
        var seen = new List<Vector3>();
        ZoClickToHold.AddOnUpdate((_, point) => seen.Add(point));
        Vector2 top = ScreenOf(new Vector3(0f, 0.45f, 0f));

        _harness.PressPointer(top);
        _harness.Step(2);

        Vector3 expected = _camera.ScreenToWorldPoint(new Vector3(top, _camera.WorldToScreenPoint(Vector3.Zero).Z));
        Assert.All(seen, point => Assert.True(Vector3.Distance(expected, point) < 1e-3f, $"point {point}, expected {expected}"));
        Assert.True(Vector3.Distance(Vector3.Zero, seen[0]) > 0.3f, $"the object's own position was reported: {seen[0]}");
    }

    [Fact]
    public void An_agent_grabbed_by_its_head_stays_put_under_a_still_pointer_and_follows_a_moving_one()
    {
        Box("Agent", Vector3.Zero);
        SceneObject agent = SceneObject.FindFirst<BoxCollider>()!.SceneObject;
        agent.AddComponent<ZoMergeableObject>().movableObject = agent.AddComponent<ZoMovableObject>();
        Vector2 top = ScreenOf(new Vector3(0f, 0.45f, 0f));

        _harness.PressPointer(top);
        _harness.Step(10);
        Vector3 still = agent.Transform.Position;
        _harness.MovePointer(ScreenOf(new Vector3(2f, 0.45f, 0f)));
        _harness.Step(120);

        Assert.True(Vector3.Distance(Vector3.Zero, still) < 1e-3f, $"moved to {still} under a still pointer");
        // Perspective: the grabbed spot sits nearer the camera than the origin, so the same screen move is a little longer.
        Assert.InRange(agent.Transform.Position.X, 1.9f, 2.1f);
        Assert.InRange(agent.Transform.Position.Z, -0.1f, 0.1f);
    }

    [Fact]
    public void Only_colliders_with_the_draggable_tag_are_picked_and_a_tag_change_switches_which()
    {
        Vector2 other = Box("Crate", new Vector3(3f, 0f, 0f), "Other");

        _harness.Click(other);
        Assert.Empty(_calls);

        ZoClickToHoldEvent.ChangeTag("Other");
        _harness.Click(other);
        Assert.Equal(["select Crate", "update Crate", "release Crate"], _calls);
    }

    [Fact]
    public void While_disabled_nothing_is_picked_and_a_held_object_waits_for_a_release_after_enabling()
    {
        Vector2 at = Box("Agent", Vector3.Zero);
        ZoClickToHoldEvent.EnableClickToHold(false);
        _harness.Click(at);
        Assert.Empty(_calls);

        ZoClickToHoldEvent.EnableClickToHold(true);
        _harness.PressPointer(at);
        _harness.Step();
        ZoClickToHoldEvent.EnableClickToHold(false);
        _harness.ReleasePointer(at);
        _harness.Step();
        Assert.Same("Agent", ClickToHold.SelectedObject?.Name);

        ZoClickToHoldEvent.EnableClickToHold(true);
        _harness.PressPointer(at);
        _harness.Step();
        _calls.Clear();
        _harness.ReleasePointer(at);
        _harness.Step();
        Assert.Equal(["release Agent"], _calls);
    }

    [Fact]
    public void A_second_press_while_holding_picks_nothing_else()
    {
        Vector2 first = Box("Agent", Vector3.Zero);
        Vector2 second = Box("Other agent", new Vector3(3f, 0f, 0f));
        _harness.PressPointer(first);
        _harness.Step();

        _harness.PressPointer(second);
        _harness.Step();

        Assert.DoesNotContain("select Other agent", _calls);
        Assert.Equal("Agent", ClickToHold.SelectedObject?.Name);
    }

    [Fact]
    public void A_press_that_landed_on_the_screen_interface_picks_nothing()
    {
        Vector2 at = Box("Agent", Vector3.Zero);
        EngineRun.Current.System<InterfaceTakesEveryPress>();

        _harness.Click(at);

        Assert.Empty(_calls);
    }

    private sealed class InterfaceTakesEveryPress : RuntimeSystem
    {
        public override void EarlyUpdate()
        {
            if (EngineRun.Current.Input.PointerDown)
            {
                EngineRun.Current.Input.PointerOverInterface = true;
            }
        }
    }
}
