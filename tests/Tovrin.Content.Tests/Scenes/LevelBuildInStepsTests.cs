using System.Globalization;
using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Scenes;

namespace Tovrin.Content.Tests.Scenes;

public sealed class LevelBuildInStepsTests
{
    /// <summary>
    /// From the sandbox, loads level <paramref name="number"/> in a fresh run, with <paramref name="budget"/> per frame,
    /// and plays a second of it: every object in creation order with its place, state and components, and how many
    /// frames the build took.
    /// </summary>
    private static (List<string> Scene, int BuildFrames) PlayLevel(int number, TimeSpan? budget)
    {
        using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register);
        harness.LoadScene(SandboxScene.Name);
        harness.Step();
        harness.Run.SceneBuildBudget = budget;
        SceneLoader.Load(LevelScene.NameOf(number));
        harness.Step();
        int frames = 0;
        while (harness.Run.IsLoadingScene)
        {
            harness.Step();
            frames++;
        }
        harness.Step(60);
        var scene = harness.Run.Objects.Select(o =>
            string.Create(CultureInfo.InvariantCulture, $"{o.Name} {o.ActiveSelf} {o.Transform.Position} [{string.Join(", ", o.Components.Select(c => $"{c.GetType().Name}:{c.Enabled}"))}]")).ToList();
        return (scene, frames);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_level_built_a_step_a_frame_holds_and_plays_what_its_one_frame_build_does(int number)
    {
        (List<string> whole, int wholeFrames) = PlayLevel(number, budget: null);
        (List<string> inSteps, int stepFrames) = PlayLevel(number, budget: TimeSpan.Zero);

        Assert.Equal(0, wholeFrames);
        Assert.InRange(stepFrames, 5, 12);
        Assert.Equal(whole, inSteps);
    }
}
