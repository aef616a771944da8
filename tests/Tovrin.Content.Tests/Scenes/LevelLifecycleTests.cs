using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Tests.Scenes;

/// <summary>The shipped level scenes keep the level manager's order of states, callbacks, covers and panel delays.</summary>
public sealed class LevelLifecycleTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);
    private readonly List<string> _log = new();

    public LevelLifecycleTests()
    {
        ZoLevelManager.onLevelStateChanged += state => _log.Add(state.ToString());
        ZoLevelManager.onLevelComplete += () => _log.Add("complete");
        ZoLevelManager.onLevelFailed += () => _log.Add("failed");
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shipped_level_goes_Start_Load_Progress_End_and_shows_its_result_panel_after_the_two_second_delay(bool won)
    {
        _harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(_harness.RunUntil(() => _log.Count > 0, 1f));
        Assert.Equal(["Start"], _log);
        Assert.True(Covered(), "The level does not start covered.");

        Assert.True(_harness.RunUntil(() => _log.Count > 1, 3f));
        Assert.Equal(["Start", "Load"], _log);
        Assert.NotNull(SceneObject.FindFirst<ZoMainMenu>());
        Assert.True(_harness.RunUntil(() => !Covered(), 1f), "The level is not uncovered after Load.");

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        Assert.Equal(["Start", "Load", "Progress"], _log);
        Assert.Null(SceneObject.FindFirst<ZoMainMenu>());

        ZoLevelManager manager = ZoLevelManager.Instance!;
        Assert.Equal((2f, 2f), (manager.levelCompleteDelay, manager.levelFailedDelay));
        if (won)
        {
            manager.LevelComplete();
        }
        else
        {
            manager.LevelFailed();
        }
        // The level ends once: the other ending afterwards is ignored.
        manager.LevelComplete();
        manager.LevelFailed();
        Assert.Equal(["Start", "Load", "Progress", "End", won ? "complete" : "failed"], _log);

        _harness.RunFor(1.9f);
        Assert.False(ResultPanelShown(won), "The result panel came before its delay.");
        _harness.RunFor(0.2f);
        Assert.True(ResultPanelShown(won), "The result panel did not come after its delay.");
        Assert.False(ResultPanelShown(!won), "The other result panel showed too.");
        Assert.Equal(ZoLevelState.End, manager.LevelState);
    }

    private static bool Covered() =>
        SceneObject.FindAll<ZoFadePanel>().Any(f => f.SceneObject.ActiveInHierarchy && f.GetComponent<ScreenImage>()!.color.A > 0.99f);

    private static bool ResultPanelShown(bool won) => won
        ? SceneObject.FindAll<ZoLevelCompletePanelBase>().Any(p => p.IsActiveAndEnabled)
        : SceneObject.FindAll<ZoLevelFailedPanelBase>().Any(p => p.IsActiveAndEnabled);
}
