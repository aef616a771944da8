/*
 * Runs the scenes registered by TovrinScenes as a smoke test. The scene names come from the
 * registry itself, so a newly registered scene becomes a test case without a change here.
 */
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Tests.Scenes;

public sealed class TovrinScenesTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<string> SceneNames
    {
        // xUnit reads this static member without a test instance, so it cannot use _harness. It
        // starts a short-lived harness and copies the names out before that harness is disposed.
        get
        {
            using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register);
            var names = new TheoryData<string>();
            foreach (string name in harness.Run.Scenes.Names)
            {
                names.Add(name);
            }
            return names;
        }
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_registered_scene_builds_and_runs_for_four_seconds_without_warnings(string name)
    {
        // The splash moves on to the first level by itself within a second; every other scene stays.
        _harness.LoadScene(name);
        _harness.RunFor(4f);

        Assert.Equal(name == SplashScene.Name ? LevelScene.NameOf(1) : name, _harness.ActiveSceneName);
        // A log line that starts with a bracket is taken as a warning.
        Assert.DoesNotContain(_harness.LogLines, line => line.StartsWith('['));
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void The_first_scene_is_registered()
    {
        Assert.True(_harness.Run.Scenes.Exists(TovrinScenes.FirstScene));
    }
}
