using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Progression.OfflineEarnings;

public sealed class ZoOfflineEarningManagerTests : OfflineEarningsFixture
{
    [Theory]
    [InlineData(30, 0f, null)]
    [InlineData(59, 0f, null)]
    [InlineData(60, 1f, "1")]
    [InlineData(90, 1.5f, "2")]
    [InlineData(150, 2.5f, "2")]
    [InlineData(300, 5f, "5")]
    [InlineData(250 * 60, 100f, "100")]
    // A clock set back makes the time away negative.
    [InlineData(-180, 0f, null)]
    public void With_the_default_rate_and_cap_the_time_away_decides_the_offer_and_what_it_shows(int minutesAway, float offer, string? shown)
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromMinutes(minutesAway));

        CreateManager();

        Assert.Equal(offer, Manager.OfflineEarning);
        Assert.Equal(shown is not null, Panel.SceneObject.ActiveSelf);
        if (shown is not null)
        {
            Assert.Equal(shown, ShownAmount);
        }
    }

    [Theory]
    [InlineData(90, 2)]
    [InlineData(150, 2)]
    [InlineData(210, 4)]
    public void A_watched_ad_pays_the_offer_rounded_half_to_even_and_closes_the_panel(int minutesAway, int paid)
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromMinutes(minutesAway));
        CreateManager();
        int before = ZoGameManager.Points;

        ClaimAndWatch();

        Assert.Equal(before + paid, ZoGameManager.Points);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal(0f, Manager.OfflineEarning);
    }

    // The rate is points per hour: a rate that divided would pay 1.5 for 3 hours at rate 2, and 0.15 at rate 1000.
    [Theory]
    [InlineData(2f, 100f, 180, 6f, "6")]
    [InlineData(2.5f, 100f, 120, 5f, "5")]
    [InlineData(1000f, 1000000f, 150, 2500f, "2.5K")]
    [InlineData(40f, 100f, 180, 100f, "100")]
    public void The_offer_is_the_hours_away_times_the_rate_capped_shown_in_shorthand_and_paid_whole(float rate, float cap, int minutesAway, float offer, string shown)
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromMinutes(minutesAway));

        CreateManager(m =>
        {
            m.baseEarningRate = rate;
            m.maxEarnings = cap;
        });

        Assert.Equal(offer, Manager.OfflineEarning);
        Assert.Equal(offer, Manager.CalculateEarnings(minutesAway / 60f));
        Assert.Equal(shown, ShownAmount);
        int before = ZoGameManager.Points;
        ClaimAndWatch();
        Assert.Equal(before + (int)offer, ZoGameManager.Points);
    }

    [Fact]
    public void A_manager_without_a_panel_keeps_the_amount_on_offer_and_starts_without_an_error()
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromHours(5));

        CreateManager(m => m.offlineEarningPanel = null);

        Assert.Equal(5f, Manager.OfflineEarning);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.DoesNotContain(Harness.LogLines, l => l.StartsWith("[Error]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_manager_of_the_run_offers_nothing_so_the_time_away_is_paid_once()
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromHours(5));
        CreateManager();
        ZoOfflineEarningManager first = Manager;
        int before = ZoGameManager.Points;
        ClaimAndWatch();
        Assert.True(Harness.RunUntil(() => AdNetwork.Presentation?.Close() ?? false, 1f));
        RewardedAdReady();

        CreateManager();

        Assert.NotSame(first, Manager);
        Assert.Equal(0f, Manager.OfflineEarning);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal(before + 5, ZoGameManager.Points);
    }

    [Fact]
    public void With_logs_asked_for_the_game_still_writes_no_diagnostic_lines_only_the_authoring_tool_would()
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromHours(5));

        CreateManager(m => m.enableLogs = true);

        Assert.Equal(5f, Manager.OfflineEarning);

        Assert.DoesNotContain(Harness.LogLines, l => l.Contains("last active time", StringComparison.Ordinal) || l.Contains("Offline Duration", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_rewarded_ad_ready_at_creation_nothing_is_offered()
    {
        StoreLastActive(TimeSpan.FromHours(5));

        CreateManager();

        Assert.Equal(0f, Manager.OfflineEarning);
        Assert.False(Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_pays_once_and_claiming_again_from_the_reopened_panel_pays_nothing()
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromHours(5));
        CreateManager();
        int before = ZoGameManager.Points;
        ClaimAndWatch();
        Assert.True(Harness.RunUntil(() => AdNetwork.Presentation?.Close() ?? false, 1f));
        RewardedAdReady();

        ShowButton.button!.Click();
        Assert.True(Panel.SceneObject.ActiveSelf);
        ClaimAndWatch();

        Assert.Equal(before + 5, ZoGameManager.Points);
    }

    [Fact]
    public void An_ad_that_cannot_show_closes_the_panel_and_keeps_the_amount_for_the_panel_button()
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromHours(5));
        CreateManager();
        int before = ZoGameManager.Points;
        AdNetwork.Settings.failShows = true;

        ClaimAndWatch();
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal(5f, Manager.OfflineEarning);

        ShowButton.button!.Click();
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal("5", ShownAmount);
        Assert.Equal(before, ZoGameManager.Points);
    }

    [Fact]
    public void An_ad_closed_before_its_reward_leaves_the_panel_open_with_the_amount()
    {
        RewardedAdReady();
        StoreLastActive(TimeSpan.FromHours(5));
        CreateManager();
        AdNetwork.Settings.rewardedCountdown = 5f;

        ClaimButton.button!.Click();
        Harness.Step(2);
        Assert.True(AdNetwork.Presentation!.Close());
        Harness.RunFor(1f);

        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal(5f, Manager.OfflineEarning);
    }

    [Fact]
    public void Test_mode_without_a_stored_moment_pretends_the_hours_passed()
    {
        RewardedAdReady();

        CreateManager(m =>
        {
            m.testing = true;
            m.hoursPassed = 3f;
        });

        Assert.Equal(3f, Manager.OfflineEarning);
        Assert.Equal(Now.AddHours(-3), Manager.testingTime);
    }

    [Fact]
    public void Without_a_stored_moment_nothing_is_offered()
    {
        RewardedAdReady();

        CreateManager();

        Assert.Equal(0f, Manager.OfflineEarning);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(Preferences.HasKey(ZoOfflineEarningManager.UnreadableLastActiveTimeKey));
        Assert.DoesNotContain(Harness.LogLines, l => l.Contains("last active time", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("24.12.2026 07:00:00")]
    [InlineData("not a time")]
    [InlineData("13/45/2026 07:00:00")]
    public void An_unreadable_stored_moment_offers_nothing_and_is_kept_aside_with_a_warning(string stored)
    {
        RewardedAdReady();
        Preferences.SetString(ZoConstants.ZoData.ZoPrefs.LastActiveTime, stored);

        CreateManager();

        Assert.Equal(0f, Manager.OfflineEarning);
        Assert.Equal(stored, Preferences.GetString(ZoOfflineEarningManager.UnreadableLastActiveTimeKey));
        Assert.False(Preferences.HasKey(ZoConstants.ZoData.ZoPrefs.LastActiveTime));
        Assert.Contains("[Warning] The stored last active time cannot be read; it was kept under \"ZoLastActiveTime Unreadable\" and no offline earnings are offered.", Harness.LogLines);
    }

    [Fact]
    public void Pausing_and_quitting_store_the_moment_and_resuming_neither_stores_nor_offers()
    {
        CreateManager();

        Harness.Run.NotifyPause(true);
        Assert.Equal("12/24/2026 10:00:00", StoredLastActiveTime);

        Zorvan.Engine.Timing.WallClock.Use(new FakeTimeProvider(Now.AddHours(4)));
        RewardedAdReady();
        Harness.Run.NotifyPause(false);
        Assert.Equal("12/24/2026 10:00:00", StoredLastActiveTime);
        Assert.Equal(0f, Manager.OfflineEarning);

        Harness.Run.NotifyQuit();
        Assert.Equal("12/24/2026 14:00:00", StoredLastActiveTime);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    [InlineData("fa-IR")]
    [InlineData("en-US")]
    public void Any_language_writes_the_invariant_pattern_and_reads_it_back(string culture)
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            CreateManager();
            Harness.Run.NotifyQuit();
            Assert.Equal("12/24/2026 10:00:00", StoredLastActiveTime);

            using var restart = Zorvan.Engine.Hosting.HeadlessHarness.Start(store: Harness.Run.Preferences);
            Zorvan.Engine.Timing.WallClock.Use(new FakeTimeProvider(Now.AddHours(3)));
            AdNetwork.Settings = AdNetworkSettings.Instant();
            Assert.True(restart.RunUntil(() => Zorvan.Game.Services.Ads.ZoAds.Instance.IsRewardedAvailable(), 2f));
            CreateManager();

            Assert.Equal(3f, Manager.OfflineEarning);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
