using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Tests.Scenes;

public sealed class SceneTransitionTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_splash_moves_while_it_shows_and_reaches_the_first_home_screen_within_a_second_and_a_half()
    {
        _harness.LoadScene(TovrinScenes.FirstScene);
        _harness.Step();
        ScreenRect football = SceneObject.FindAll<ScreenRect>().Single(r => r.Name == "Football");
        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 12; i++)
        {
            seen.Add((football.AnchoredPosition.X, football.AnchoredPosition.Y));
            _harness.Step();
        }
        Assert.True(seen.Count > 6, "The splash stands still.");

        (float total, float covered) = TimeToHomeScreen(1, 3f);

        Assert.InRange(total, 0f, 1.5f);
        Assert.InRange(covered, 0f, 0.3f);
    }

    [Fact]
    public void Next_reaches_the_next_home_screen_within_half_a_second_and_the_screen_is_never_covered_for_more_than_0_3_s()
    {
        _harness.LoadScene(LevelScene.NameOf(1));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        ZoLevelManager.Instance!.LevelComplete();
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoNextButton>() is not null, 4f));
        _harness.RunFor(0.5f);

        SceneObject.FindFirst<ZoNextButton>()!.button!.Click();
        (float total, float covered) = TimeToHomeScreen(2, 3f);

        Assert.InRange(total, 0f, 0.5f);
        Assert.InRange(covered, 0f, 0.3f);
    }

    /// <summary>Game time until level <paramref name="number"/> shows its home screen uncovered, and how long of it the screen was fully covered.</summary>
    private (float Total, float Covered) TimeToHomeScreen(int number, float timeout)
    {
        float total = 0f;
        float covered = 0f;
        while (total < timeout)
        {
            _harness.Step();
            total += _harness.FrameTime;
            if (SceneObject.FindAll<ZoFadePanel>().Any(f => f.SceneObject.ActiveInHierarchy && f.GetComponent<ScreenImage>()!.color.A > 0.95f))
            {
                covered += _harness.FrameTime;
            }
            bool home = _harness.ActiveSceneName == LevelScene.NameOf(number)
                && ZoLevelManager.Instance?.LevelState == ZoLevelState.Load
                && SceneObject.FindFirst<ZoMainMenu>() is not null
                && !SceneObject.FindAll<ZoFadePanel>().Any(f => f.SceneObject.ActiveInHierarchy && f.GetComponent<ScreenImage>()!.color.A > 0.5f);
            if (home)
            {
                return (total, covered);
            }
        }
        return (float.PositiveInfinity, covered);
    }
}
