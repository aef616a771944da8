using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;

namespace Zorvan.Engine.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<string> _journal = new();

    public void Dispose() => _harness.Dispose();

    private Template Tree() => new("Tree", () =>
    {
        var root = new SceneObject("Root");
        Recorder(root, "root");
        var child = new SceneObject("Child", root.Transform);
        Recorder(child, "child");
        var hidden = new SceneObject("Hidden", root.Transform);
        hidden.SetActive(false);
        Recorder(hidden, "hidden");
        return root;
    });

    private HookRecorder Recorder(SceneObject obj, string label)
    {
        HookRecorder r = obj.AddComponent<HookRecorder>();
        r.Journal = _journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void Instantiation_runs_create_and_enable_for_the_active_tree_before_it_returns()
    {
        SceneObject.Instantiate(Tree(), new Vector3(1, 2, 3), Quaternion.Identity);

        Assert.Equal(new[] { "root.create", "root.enable", "child.create", "child.enable" }, _journal);
    }

    [Fact]
    public void First_frame_runs_before_the_first_update_and_only_once()
    {
        SceneObject.Instantiate(Tree(), Vector3.Zero, Quaternion.Identity);
        _journal.Clear();

        _harness.Step(2);

        Assert.Equal(
            new[]
            {
                "root.first", "child.first",
                "root.update", "child.update", "root.late", "child.late",
                "root.update", "child.update", "root.late", "child.late",
            },
            _journal);
    }

    [Fact]
    public void Activating_an_inactive_object_creates_it_then_enables_it()
    {
        SceneObject root = SceneObject.Instantiate(Tree(), Vector3.Zero, Quaternion.Identity);
        _journal.Clear();

        root.Transform.Find("Hidden")!.SceneObject.SetActive(true);

        Assert.Equal(new[] { "hidden.create", "hidden.enable" }, _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_ends_their_routines()
    {
        SceneObject root = SceneObject.Instantiate(Tree(), Vector3.Zero, Quaternion.Identity);
        HookRecorder child = root.Transform.Find("Child")!.SceneObject.GetComponent<HookRecorder>()!;
        RoutineHandle routine = child.StartRoutine(Forever());
        _journal.Clear();

        root.SetActive(false);

        Assert.Equal(new[] { "root.disable", "child.disable" }, _journal);
        Assert.True(routine.IsFinished);
        Assert.False(child.IsActiveAndEnabled);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_the_object_is_gone()
    {
        SceneObject root = SceneObject.Instantiate(Tree(), Vector3.Zero, Quaternion.Identity);
        SceneObject child = root.Transform.Find("Child")!.SceneObject;
        _harness.Step();
        _journal.Clear();

        SceneObject.Destroy(root);
        Assert.True(root.IsAlive);
        Assert.True(child.Exists());

        _harness.Step();

        Assert.False(root.IsAlive);
        Assert.False(child.Exists());
        Assert.Equal(
            new[] { "root.update", "child.update", "root.late", "child.late", "child.disable", "child.destroy", "root.disable", "root.destroy" },
            _journal);
        Assert.Null(SceneObject.FindFirst<HookRecorder>());
    }

    [Fact]
    public void Destroying_at_once_runs_the_hooks_before_the_call_returns_and_the_frame_goes_on_without_it()
    {
        SceneObject root = SceneObject.Instantiate(Tree(), Vector3.Zero, Quaternion.Identity);
        SceneObject child = root.Transform.Find("Child")!.SceneObject;
        var other = new SceneObject("Other");
        HookRecorder otherRecorder = Recorder(other, "other");
        _harness.Step();
        _journal.Clear();

        SceneObject.DestroyImmediate(child);

        Assert.Equal(new[] { "child.disable", "child.destroy" }, _journal);
        Assert.False(child.Exists());
        Assert.Null(root.Transform.Find("Child"));
        SceneObject.DestroyImmediate(child);
        SceneObject.DestroyImmediate(otherRecorder);
        Assert.False(otherRecorder.Exists());
        Assert.True(other.IsAlive);
        _journal.Clear();

        _harness.Step();

        Assert.Equal(new[] { "root.update", "root.late" }, _journal);
        Assert.DoesNotContain(child, _harness.Run.Objects);
    }

    [Fact]
    public void A_component_destroyed_at_once_by_another_during_update_misses_that_update()
    {
        var host = new SceneObject("Host");
        Killer killer = host.AddComponent<Killer>();
        killer.Victim = Recorder(new SceneObject("Victim"), "victim");
        _harness.Step();
        _journal.Clear();

        killer.Armed = true;
        _harness.Step(2);

        Assert.Equal(new[] { "victim.disable", "victim.destroy" }, _journal);
    }

    [Fact]
    public void Finding_by_tag_returns_every_live_active_object_with_it_in_creation_order()
    {
        var first = new SceneObject("First") { Tag = "Enemy" };
        new SceneObject("Plain");
        var hidden = new SceneObject("Hidden") { Tag = "Enemy" };
        hidden.SetActive(false);
        var doomed = new SceneObject("Doomed") { Tag = "Enemy" };
        var last = new SceneObject("Last", first.Transform) { Tag = "Enemy" };
        SceneObject.Destroy(doomed);
        var reused = new List<SceneObject> { doomed };

        SceneObject.FindAllWithTag("Enemy", reused);

        Assert.Equal(new[] { first, last }, reused);
        Assert.Equal(new[] { first, last }, SceneObject.FindAllWithTag("Enemy"));
        Assert.Empty(SceneObject.FindAllWithTag("Nobody"));
    }

    [Fact]
    public void A_component_added_during_update_starts_on_the_next_frame()
    {
        var host = new SceneObject("Host");
        Spawner spawner = host.AddComponent<Spawner>();
        spawner.Journal = _journal;

        _harness.Step();
        Assert.Empty(_journal);
        Assert.True(host.GetComponent<HookRecorder>()!.IsActiveAndEnabled);

        _harness.Step();
        Assert.Equal(new[] { "late.first", "late.update", "late.late" }, _journal);
    }

    [Fact]
    public void First_frames_run_in_creation_order_whatever_order_the_components_were_enabled_in()
    {
        HookRecorder early = Recorder(new SceneObject("Early"), "early");
        HookRecorder late = Recorder(new SceneObject("Late"), "late");
        early.Enabled = false;
        late.Enabled = false;
        late.Enabled = true;
        early.Enabled = true;
        _journal.Clear();

        _harness.Step();

        Assert.Equal(new[] { "early.first", "late.first", "early.update", "late.update", "early.late", "late.late" }, _journal);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_has_it_once_it_is_enabled_again()
    {
        HookRecorder waiting = Recorder(new SceneObject("Waiting"), "waiting");
        waiting.Enabled = false;
        _harness.Step();
        Assert.DoesNotContain("waiting.first", _journal);

        waiting.Enabled = true;
        _journal.Clear();
        _harness.Step(2);

        Assert.Equal(new[] { "waiting.first", "waiting.update", "waiting.late", "waiting.update", "waiting.late" }, _journal);
    }

    [Fact]
    public void Finding_by_type_skips_disabled_components_and_inactive_objects_and_a_reused_list_is_refilled()
    {
        var a = new SceneObject("A");
        HookRecorder first = a.AddComponent<HookRecorder>();
        var b = new SceneObject("B");
        HookRecorder second = b.AddComponent<HookRecorder>();

        var reused = new List<HookRecorder> { first };
        first.Enabled = false;
        Assert.Same(second, SceneObject.FindFirst<HookRecorder>());
        SceneObject.FindAll(reused);
        Assert.Equal(new[] { second }, reused);

        b.SetActive(false);
        Assert.Null(SceneObject.FindFirst<HookRecorder>());
        SceneObject.FindAll(reused);
        Assert.Empty(reused);
    }

    [Fact]
    public void Components_are_found_on_parents_and_children()
    {
        SceneObject root = SceneObject.Instantiate(Tree(), Vector3.Zero, Quaternion.Identity);
        SceneObject child = root.Transform.Find("Child")!.SceneObject;
        var bare = new SceneObject("Bare", child.Transform);

        Assert.Equal("child", child.GetComponentInParent<HookRecorder>()!.Label);
        Assert.Equal("child", bare.GetComponentInParent<HookRecorder>()!.Label);
        Assert.Equal("root", root.GetComponentInChildren<HookRecorder>()!.Label);
        Assert.Equal(new[] { "root", "child" }, root.GetComponentsInChildren<HookRecorder>().Select(r => r.Label));
        Assert.Equal(3, root.GetComponentsInChildren<HookRecorder>(includeInactive: true).Count);
    }

    private static IEnumerator<object?> Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Killer : Component
    {
        public HookRecorder? Victim { get; set; }

        public bool Armed { get; set; }

        protected override void OnUpdate()
        {
            if (Armed)
            {
                SceneObject.DestroyImmediate(Victim);
            }
        }
    }

    [Fact]
    public void Finding_by_a_base_type_over_several_classes_keeps_creation_order()
    {
        Assert.Empty(SceneObject.FindAll<Mover>());
        Walker first = new SceneObject("First").AddComponent<Walker>();
        Runner second = new SceneObject("Second").AddComponent<Runner>();
        Walker third = new SceneObject("Third").AddComponent<Walker>();
        first.Enabled = false;

        Assert.Equal(new Mover[] { second, third }, SceneObject.FindAll<Mover>());
        Assert.Same(second, SceneObject.FindFirst<Mover>());

        first.Enabled = true;
        Assert.Equal(new Mover[] { first, second, third }, SceneObject.FindAll<Mover>());
        Assert.Same(first, SceneObject.FindFirst<Mover>());
        Assert.Equal(new[] { second }, SceneObject.FindAll<Runner>());
    }

    private sealed class Spawner : Component
    {
        private bool _done;

        public List<string> Journal { get; set; } = new();

        protected override void OnUpdate()
        {
            if (_done)
            {
                return;
            }
            _done = true;
            HookRecorder late = SceneObject.AddComponent<HookRecorder>();
            late.Journal = Journal;
            late.Label = "late";
        }
    }

    private abstract class Mover : Component
    {
    }

    private sealed class Walker : Mover
    {
    }

    private sealed class Runner : Mover
    {
    }
}
