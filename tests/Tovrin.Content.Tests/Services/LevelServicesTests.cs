using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Platform.Analytics;
using Zorvan.Platform.Review;

namespace Tovrin.Content.Tests.Services;

public sealed class LevelServicesTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register, frameTime: 0.05f);
    private readonly Action<string> _previousLauncher = AppServices.UrlLauncher;
    private readonly List<string> _opened = new();

    public LevelServicesTests()
    {
        AppServices.UrlLauncher = _opened.Add;
    }

    public void Dispose()
    {
        AppServices.UrlLauncher = _previousLauncher;
        _harness.Dispose();
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Completing_the_fifth_level_of_the_shipped_game_brings_up_the_rating_dialog(int level, bool asked)
    {
        Play(level);

        ZoLevelManager.Instance!.LevelComplete();
        _harness.RunFor(1f);

        Assert.Equal(asked, ReviewService.Dialog is not null);
        Assert.Empty(_opened);
    }

    [Fact]
    public void A_played_and_completed_level_reaches_both_analytics_services_once()
    {
        Play(3);
        ZoLevelManager.Instance!.LevelComplete();
        _harness.Step();

        IReadOnlyList<AnalyticsEvent> events = ((MemoryAnalyticsSink)AnalyticsLog.Sink).Events;
        Assert.Equal(new[] { "events level_start", "progression progression", "events level_up", "progression progression" },
            events.Select(e => e.Service + " " + e.Name));
        Assert.All(events.Where(e => e.Service == EventAnalytics.Service), e => Assert.Equal(3, e.Parameter(EventAnalytics.ParameterLevel)!.Number));
    }

    /// <summary>Loads the level scene as the stored level, waits for its home screen and presses play.</summary>
    private void Play(int level)
    {
        ZoGameManager.CurrentLevel = level;
        ZoGameManager.LevelNumber = level;
        _harness.LoadScene(LevelScene.NameOf(level));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 4f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
    }
}
