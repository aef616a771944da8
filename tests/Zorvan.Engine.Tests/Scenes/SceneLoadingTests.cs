using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Scenes;

namespace Zorvan.Engine.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly List<string> _journal = new();
    private readonly HeadlessHarness _harness;

    public SceneLoadingTests()
    {
        _harness = HeadlessHarness.Start(scenes =>
        {
            scenes.Register("Level 1", () => Make("level1"));
            scenes.Register("Level 2", () => Make("level2"));
        });
    }

    public void Dispose() => _harness.Dispose();

    private SceneObject Make(string label)
    {
        var obj = new SceneObject(label);
        HookRecorder r = obj.AddComponent<HookRecorder>();
        r.Journal = _journal;
        r.Label = label;
        return obj;
    }

    [Fact]
    public void A_load_destroys_what_does_not_survive_and_keeps_what_does()
    {
        _harness.LoadScene("Level 1");
        SceneObject keeper = Make("keeper");
        SceneObject.SurviveLoads(keeper);
        SceneObject level1 = SceneObject.FindWithTag(SceneObject.Untagged)!;
        _journal.Clear();

        SceneLoader.Load("Level 2");
        Assert.Equal("Level 1", SceneLoader.ActiveSceneName);
        _harness.Step();

        Assert.Equal("Level 2", SceneLoader.ActiveSceneName);
        Assert.True(keeper.IsAlive);
        Assert.False(level1.IsAlive);
        Assert.Equal(new[] { "level1.first", "keeper.first", "level1.update", "keeper.update", "level1.late", "keeper.late", "level1.disable", "level1.destroy", "level2.create", "level2.enable" }, _journal);
    }

    [Fact]
    public void A_background_load_holds_at_nine_tenths_until_activation_is_allowed()
    {
        _harness.LoadScene("Level 1");
        SceneLoadOperation load = SceneLoader.LoadInBackground("Level 2")!;
        load.AllowSceneActivation = false;

        _harness.RunFor(2f);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.Equal("Level 1", SceneLoader.ActiveSceneName);

        load.AllowSceneActivation = true;
        _harness.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Level 2", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_a_log_line()
    {
        _harness.LoadScene("Level 1");

        SceneLoader.Load("Level 99");
        _harness.Step();

        Assert.Equal("Level 1", SceneLoader.ActiveSceneName);
        Assert.Contains(_harness.LogLines, l => l.Contains("Level 99", StringComparison.Ordinal));
    }
}
