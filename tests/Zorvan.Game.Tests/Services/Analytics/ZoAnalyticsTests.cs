using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Services.Analytics;
using Zorvan.Platform.Analytics;

namespace Zorvan.Game.Tests.Services.Analytics;

public sealed class ZoAnalyticsTests : AnalyticsFixture
{
    public static TheoryData<string, string, string, long?, ProgressionStatus, string> Endings => new()
    {
        { "complete", EventAnalytics.EventLevelUp, "Level Complete", 1, ProgressionStatus.Complete, "7" },
        { "failed", EventAnalytics.EventLevelEnd, "Level Failed", 0, ProgressionStatus.Fail, "7" },
        { "progress", EventAnalytics.EventLevelStart, "Level Start", null, ProgressionStatus.Start, "7" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_level_report_sends_both_services_their_event_with_the_level_and_wallet_read_at_that_moment(
        string report, string firebaseEvent, string logLine, long? success, ProgressionStatus status, string progression)
    {
        ZoGameManager.LevelNumber = 7;
        ZoGameManager.Points = 1200;

        if (report == "complete")
        {
            Level.LevelComplete();
        }
        else if (report == "failed")
        {
            Level.LevelFailed();
        }
        else
        {
            Level.SetLevelState(ZoLevelState.Progress);
        }

        Assert.Equal(2, Events.Count);
        AnalyticsEvent levelEvent = Events[0];
        Assert.Equal((EventAnalytics.Service, firebaseEvent), (levelEvent.Service, levelEvent.Name));
        var expected = new List<AnalyticsParameter>();
        if (success is long s)
        {
            expected.Add(AnalyticsParameter.Of(ZoFirebaseAnalytics.SuccessParameter, s));
        }
        expected.Add(AnalyticsParameter.Of(EventAnalytics.ParameterLevel, 7));
        Assert.Equal(expected, levelEvent.Parameters);

        AnalyticsEvent progressionEvent = Events[1];
        Assert.Equal(ProgressionAnalytics.Service, progressionEvent.Service);
        Assert.Equal(new[]
        {
            AnalyticsParameter.Of("status", status.ToString()),
            AnalyticsParameter.Of("progression01", progression),
            AnalyticsParameter.Of("score", 1200),
        }, progressionEvent.Parameters);

        Assert.Equal(new[]
        {
            "Firebase Analytics (Zorvan.Game.Services.Analytics.ZoFirebaseAnalytics) => " + logLine,
            "Game Analytics (Zorvan.Game.Services.Analytics.ZoGameAnalytics) => " + logLine,
        }, AdapterLines.Where(l => !l.EndsWith("Game Start", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_reporting_adapter_logs_its_game_start_once_and_the_empty_adapter_logs_nothing()
    {
        Harness.Step(3);

        Assert.Equal(new[]
        {
            "Firebase Analytics (Zorvan.Game.Services.Analytics.ZoFirebaseAnalytics) => Game Start",
            "Game Analytics (Zorvan.Game.Services.Analytics.ZoGameAnalytics) => Game Start",
        }, AdapterLines);
        Assert.Empty(Events);
    }

    [Fact]
    public void Start_load_and_end_send_nothing_and_only_progress_sends_level_start()
    {
        Level.SetLevelState(ZoLevelState.Start);
        Level.SetLevelState(ZoLevelState.Load);
        Level.SetLevelState(ZoLevelState.End);
        Assert.Empty(Events);

        Level.SetLevelState(ZoLevelState.Progress);

        Assert.Equal(new[] { EventAnalytics.EventLevelStart, ProgressionAnalytics.ProgressionEvent }, Events.Select(e => e.Name));
    }

    [Fact]
    public void A_level_state_outside_the_four_values_is_an_error_naming_the_state()
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Level.SetLevelState((ZoLevelState)7));

        Assert.Equal("state", error.ParamName);
    }

    [Fact]
    public void A_restart_press_only_writes_the_restart_line()
    {
        PressRestart();

        Assert.Empty(Events);
        Assert.Equal(2, AdapterLines.Count(l => l.EndsWith("=> Level Restart", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_logs_off_nothing_is_logged_but_every_service_event_is_still_sent()
    {
        Firebase.enableLogs = false;
        Progression.enableLogs = false;
        int linesBefore = AdapterLines.Count();

        Level.SetLevelState(ZoLevelState.Progress);
        Level.LevelComplete();
        PressRestart();

        Assert.Equal(4, Events.Count);
        Assert.Equal(linesBefore, AdapterLines.Count());
    }

    [Fact]
    public void A_second_copy_that_arrives_with_a_reloaded_scene_reports_nothing_and_removes_itself()
    {
        var copy = new SceneObject("Firebase Analytics").AddComponent<ZoFirebaseAnalytics>();
        copy.enableLogs = true;
        Harness.Step(2);

        Assert.False(copy.SceneObject.IsAlive);
        Assert.Same(Firebase, ZoFirebaseAnalytics.Instance);
        Assert.Single(AdapterLines, l => l.StartsWith("Firebase", StringComparison.Ordinal) && l.EndsWith("Game Start", StringComparison.Ordinal));
        Level.LevelComplete();
        Assert.Single(Events, e => e.Service == EventAnalytics.Service);
    }

    [Fact]
    public void A_passed_dependency_check_stores_the_application_handle()
    {
        Assert.Same(AnalyticsApp.DefaultInstance, Firebase.App);
    }

    [Theory]
    [InlineData(DependencyStatus.UnavailableMissing)]
    [InlineData(DependencyStatus.UnavailableUpdating)]
    public void A_failed_dependency_check_on_a_worker_thread_is_logged_as_an_error_and_events_still_go_out(DependencyStatus status)
    {
        using var fresh = Zorvan.Engine.Hosting.HeadlessHarness.Start();
        AnalyticsLog.Settings = new AnalyticsSettings { dependencyStatus = status, dependencyCheckDelay = 0.05f };
        ZoFirebaseAnalytics firebase = new SceneObject("Firebase Analytics").AddComponent<ZoFirebaseAnalytics>();
        ZoLevelManager level = new SceneObject("Level Manager").AddComponent<ZoLevelManager>();
        fresh.Step();

        level.LevelComplete();
        Assert.True(SpinWait.SpinUntil(() => fresh.LogLines.Contains("[Error] Could not resolve all Firebase dependencies: " + status), 5000));

        Assert.Null(firebase.App);
        Assert.Single(Events, e => e.Name == EventAnalytics.EventLevelUp);
    }

    [Fact]
    public void The_progression_service_is_initialised_on_the_first_frame_and_again_on_every_tracking_answer()
    {
        Assert.Equal(1, ProgressionAnalytics.Initializations);

        Progression.GameAnalyticsATTListenerNotDetermined();
        Progression.GameAnalyticsATTListenerRestricted();
        Progression.GameAnalyticsATTListenerDenied();
        Progression.GameAnalyticsATTListenerAuthorized();

        Assert.Equal(5, ProgressionAnalytics.Initializations);
    }
}
