using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Multiplier;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Game.Services.Ads;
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
    public void Completing_the_fifth_level_of_the_shipped_game_brings_up_the_rating_dialog_on_the_next_home_screen(int level, bool asked)
    {
        Play(level);

        ZoLevelManager.Instance!.LevelComplete();
        Assert.True(_harness.RunUntil(() => SceneObject.FindAll<ZoNextButton>().Any(b => b.SceneObject.ActiveInHierarchy), 8f));
        // The complete panel and its reward moment are never covered by the prompt.
        Assert.Null(ReviewService.Dialog);
        _harness.RunFor(1f);
        Assert.Null(ReviewService.Dialog);

        SceneObject.FindAll<ZoNextButton>().First(b => b.SceneObject.ActiveInHierarchy).button!.Click();
        Assert.True(_harness.RunUntil(() => _harness.ActiveSceneName == LevelScene.NameOf(level + 1) && ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 6f));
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

    [Fact]
    public void A_level_past_the_tutorial_offers_the_swinging_multiplier_and_a_watched_ad_pays_the_extra_before_the_next_level()
    {
        Play(2);
        ZoLevelManager.Instance!.LevelComplete();
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<RewardedMultiplier>() is not null, 3f));
        RewardedMultiplier offer = SceneObject.FindFirst<RewardedMultiplier>()!;
        var seen = new HashSet<int> { offer.Multiplier };
        for (int i = 0; i < 40; i++)
        {
            _harness.Step();
            seen.Add(offer.Multiplier);
        }
        Assert.Equal(new HashSet<int> { 2, 3, 4, 5 }, seen);
        Assert.True(ZoGoogleAds.Instance.IsRewardedAvailable);

        int paid = ZoGameManager.Points;
        int extra = RewardedMultiplier.ExtraPoints(((IZoLevelRewards)ZoLevelManager.Instance!).PointsOnLevelComplete, offer.Multiplier);
        SceneObject.FindFirst<MultiplierClaimButton>()!.button!.Click();
        int frozen = offer.Multiplier;
        _harness.RunFor(1f);
        Assert.Equal(frozen, offer.Multiplier);
        Assert.True(_harness.RunUntil(() => ZoGameManager.Points > paid, 6f));

        Assert.Equal(paid + extra, ZoGameManager.Points);
        Assert.True(extra > 0);
        Assert.True(_harness.RunUntil(() => _harness.ActiveSceneName == "Level 3", 3f));
    }

    [Fact]
    public void The_tutorial_level_completes_on_a_panel_without_the_multiplier()
    {
        Play(1);
        ZoLevelManager.Instance!.LevelComplete();
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoNextButton>() is not null, 3f));

        Assert.Null(SceneObject.FindFirst<RewardedMultiplier>());
        Assert.Null(SceneObject.FindFirst<MultiplierClaimButton>());
    }

    [Theory]
    [InlineData(3.0, 5640)] // 15040 / 8 an hour
    [InlineData(8.0, 15040)] // eight hours away pay one spawn at the level-start price
    [InlineData(30.0, 45120)] // capped at a day: three spawns
    public void The_first_rewarded_ad_after_hours_away_brings_an_offer_in_step_with_the_level_start_price(double hours, int paid)
    {
        var now = new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);
        WallClock.Use(new FakeTimeProvider(now));
        Preferences.SetString("ZoLastActiveTime", now.AddHours(-hours).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture));
        Preferences.SetInt("RequiredPointsToSpawnAtLevelStartBasketBall", 15040);
        ZoGameManager.CurrentLevel = 2;
        ZoGameManager.LevelNumber = 2;
        _harness.LoadScene(LevelScene.NameOf(2));

        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<OfflineEarningPanel>() is not null, 4f));
        OfflineEarningPanel panel = SceneObject.FindFirst<OfflineEarningPanel>()!;
        Assert.Equal("+" + Zorvan.Game.Core.ZoUtilities.ConvertNumberToShorthand(paid, 2), panel.earningText!.Text!.text);
        int before = ZoGameManager.Points;
        SceneObject.FindFirst<ZoOfflineEarningClaimButton>()!.button!.Click();
        Assert.True(_harness.RunUntil(() => ZoGameManager.Points > before, 7f));

        Assert.Equal(before + paid, ZoGameManager.Points);
        Assert.Null(SceneObject.FindFirst<OfflineEarningPanel>());
    }

    [Fact]
    public void The_offline_earnings_manager_is_made_once_per_run_and_offers_nothing_without_a_stored_moment()
    {
        Play(2);
        Assert.True(_harness.RunUntil(() => ZoAds.Instance.IsRewardedAvailable(), 4f));
        _harness.Step();
        _harness.LoadScene(LevelScene.NameOf(3));
        _harness.RunFor(3f);

        Assert.Single(SceneObject.FindAll<ZoOfflineEarningManager>());
        Assert.Null(SceneObject.FindFirst<OfflineEarningPanel>());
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
