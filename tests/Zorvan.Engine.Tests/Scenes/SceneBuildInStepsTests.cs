using System.Collections;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Scenes;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Scenes;

public sealed class SceneBuildInStepsTests : IDisposable
{
    private readonly List<string> _journal = new();
    private HeadlessHarness _harness;

    public SceneBuildInStepsTests()
    {
        _harness = StartRun();
    }

    public void Dispose() => _harness.Dispose();

    private HeadlessHarness StartRun() => HeadlessHarness.Start(scenes =>
    {
        scenes.Register("Home", () => Make("home"));
        scenes.RegisterInSteps("Level", BuildLevel);
    });

    // Three parts, the second one made of a parent and a child, with a part that looks up what an earlier one built.
    private IEnumerable BuildLevel()
    {
        _journal.Add("build 1");
        Make("a");
        yield return null;
        _journal.Add("build 2");
        SceneObject parent = Make("b");
        Make("c").Transform.SetParent(parent.Transform, false);
        yield return null;
        _journal.Add("build 3");
        Make("d").SetActive(SceneObject.FindWithTag(SceneObject.Untagged) is not null);
    }

    private SceneObject Make(string label)
    {
        var obj = new SceneObject(label);
        HookRecorder r = obj.AddComponent<HookRecorder>();
        r.Journal = _journal;
        r.Label = label;
        return obj;
    }

    /// <summary>
    /// In a fresh run, plays home, then loads the level with <paramref name="budget"/>; the journal from the load's
    /// frame to the level's first frame.
    /// </summary>
    private List<string> LoadLevel(TimeSpan? budget, out int framesToBuild)
    {
        _harness.Dispose();
        _harness = StartRun();
        _harness.LoadScene("Home");
        SceneObject keeper = Make("keeper");
        SceneObject.SurviveLoads(keeper);
        _harness.Step();
        _harness.Run.SceneBuildBudget = budget;
        _journal.Clear();

        SceneLoader.Load("Level");
        _harness.Step();
        framesToBuild = 0;
        while (_harness.Run.IsLoadingScene)
        {
            _harness.Step();
            framesToBuild++;
        }
        _harness.Step();
        return [.. _journal];
    }

    [Fact]
    public void A_scene_built_a_step_a_frame_wakes_its_objects_together_in_creation_order_with_the_hooks_a_whole_build_gives()
    {
        List<string> whole = LoadLevel(budget: null, out int wholeFrames);
        List<string> inSteps = LoadLevel(budget: TimeSpan.Zero, out int stepFrames);

        Assert.Equal(0, wholeFrames);
        // One frame for each of the three parts (the first frame after the load's only begins it).
        Assert.Equal(3, stepFrames);
        Assert.Equal(whole, inSteps);
        Assert.Equal(
            new[]
            {
                "home.update", "keeper.update", "home.late", "keeper.late", "home.disable", "home.destroy",
                "build 1", "build 2", "build 3",
                "a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable", "d.create", "d.enable",
                "a.first", "b.first", "c.first", "d.first", "keeper.update", "a.update", "b.update", "c.update", "d.update",
                "keeper.late", "a.late", "b.late", "c.late", "d.late",
            },
            inSteps);
    }

    [Fact]
    public void While_a_scene_builds_over_frames_nothing_else_runs_and_the_clock_stands_still()
    {
        _harness.LoadScene("Home");
        _harness.Step();
        _harness.Run.SceneBuildBudget = TimeSpan.Zero;
        SceneLoadOperation load = SceneLoader.LoadInBackground("Level")!;
        _harness.RunUntil(() => _harness.Run.IsLoadingScene, 5f);
        float time = GameTime.Time;
        int frame = GameTime.FrameCount;
        _journal.Clear();

        // The frame that asked for the load leaves the old scene standing for one more picture.
        Assert.Equal("Home", SceneLoader.ActiveSceneName);
        _harness.Step();
        Assert.Equal("Level", SceneLoader.ActiveSceneName);
        Assert.Equal(new[] { "home.disable", "home.destroy", "build 1" }, _journal);
        _harness.Step();
        Assert.False(load.IsDone);
        _harness.Step();

        Assert.True(load.IsDone);
        Assert.False(_harness.Run.IsLoadingScene);
        Assert.Equal(time, GameTime.Time);
        Assert.Equal(frame, GameTime.FrameCount);
        Assert.DoesNotContain(_journal, line => line.EndsWith(".update", StringComparison.Ordinal) || line.EndsWith(".first", StringComparison.Ordinal));
    }

    [Fact]
    public void A_budget_leaves_a_load_outside_a_frame_whole()
    {
        _harness.Run.SceneBuildBudget = TimeSpan.Zero;

        _harness.LoadScene("Level");

        Assert.False(_harness.Run.IsLoadingScene);
        Assert.Equal(new[] { "build 1", "build 2", "build 3", "a.create", "a.enable", "b.create", "b.enable", "c.create", "c.enable", "d.create", "d.enable" }, _journal);
    }
}
