using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Loading;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Tests.Core.Events;
using Zorvan.Platform.Haptics;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Flow;

public sealed class ZoGameManagerTests : LevelScenesFixture
{
    private readonly List<string> _opened = new();

    public ZoGameManagerTests()
    {
        AppServices.UrlLauncher = _opened.Add;
        Harness.LoadScene("Start");
    }

    [Fact]
    public void On_first_start_progress_reads_level_1_with_150000_points_and_loads_Level_1()
    {
        Assert.Equal(1, ZoGameManager.CurrentLevel);
        Assert.Equal(1, ZoGameManager.LevelNumber);
        Assert.Equal(150000, ZoGameManager.Points);

        ZoGameManager.Instance.LoadLevel();
        Harness.RunFor(1f);

        Assert.Equal("Level 1", Harness.ActiveSceneName);
    }

    [Fact]
    public void Level_number_35_loads_the_stored_scene()
    {
        ZoGameManager.LevelNumber = 35;
        ZoGameManager.CurrentLevel = 35;

        ZoGameManager.Instance.LoadLevel();
        Harness.RunFor(1f);

        Assert.Equal("Level 35", Harness.ActiveSceneName);
    }

    [Fact]
    public void Past_the_last_scene_a_replayable_scene_of_21_to_34_is_drawn_never_a_multiple_of_5_and_stored()
    {
        ZoGameManager.LevelNumber = 36;
        var drawn = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            ZoGameManager.CurrentLevel = 35;
            ZoGameManager.Instance.LoadLevel();
            drawn.Add(ZoGameManager.CurrentLevel);
            Harness.RunFor(0.6f);
            Assert.Equal(ZoGameManager.Instance.GetCurrentLevel(), Harness.ActiveSceneName);
        }

        Assert.Equal(new[] { 21, 22, 23, 24, 26, 27, 28, 29, 31, 32, 33, 34 }, drawn.Order());
        Assert.Equal(36, ZoGameManager.LevelNumber);
    }

    [Theory]
    [InlineData(25, 26)]
    [InlineData(30, 31)]
    [InlineData(25, 25)]
    [InlineData(34, 20)]
    public async Task Replay_bounds_that_leave_only_multiples_of_5_are_refused_and_the_default_ones_drawn_from(int low, int high)
    {
        ZoGameManager manager = ZoGameManager.Instance;
        manager.minLevelAfterMaxLevels = low;
        manager.maxLevels = high;
        ZoGameManager.LevelNumber = 36;

        // On another thread, so a draw that never ends fails the test instead of hanging the run.
        Task draw = Task.Run(manager.LoadLevel);
        Assert.Same(draw, await Task.WhenAny(draw, Task.Delay(TimeSpan.FromSeconds(5))));

        Assert.InRange(ZoGameManager.CurrentLevel, 21, 34);
        Assert.NotEqual(0, ZoGameManager.CurrentLevel % 5);
        Assert.Contains(Harness.LogLines, line => line.StartsWith("[Error] The levels from " + low, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(-4, "Level 1")]
    [InlineData(99, "Level 35")]
    public void A_stored_scene_number_that_names_no_scene_is_brought_back_into_range(int stored, string expected)
    {
        ZoGameManager.CurrentLevel = stored;

        ZoGameManager.Instance.LoadLevel();
        Harness.RunFor(1f);

        Assert.Equal(expected, Harness.ActiveSceneName);
    }

    [Fact]
    public void A_load_asked_for_while_one_runs_is_ignored()
    {
        ZoGameManager.Instance.LoadLevel();
        ZoGameManager.CurrentLevel = 7;
        ZoGameManager.Instance.LoadLevel();
        Harness.Step();
        ZoGameManager.Instance.LoadScene("Level 9", false, false, true);
        Harness.RunFor(1f);

        Assert.Equal(new[] { "Start", "Level 1" }, Built);

        ZoGameManager.Instance.LoadLevel();
        Harness.RunFor(1f);
        Assert.Equal("Level 7", Harness.ActiveSceneName);
    }

    [Fact]
    public void A_scene_loaded_in_the_background_may_ask_for_the_next_load_on_its_first_frame()
    {
        BuildLevel = name =>
        {
            if (name == "Level 2")
            {
                new SceneObject("Door").AddComponent<LoadOnFirstFrame>().scene = "Level 3";
            }
        };

        ZoGameManager.Instance.LoadScene("Level 2", false, false, true);
        Harness.RunFor(2f);

        Assert.Equal(new[] { "Start", "Level 2", "Level 3" }, Built);
        Assert.Equal("Level 3", Harness.ActiveSceneName);
    }

    [Fact]
    public void Restart_reloads_the_active_scene_and_keeps_the_progress()
    {
        ZoGameManager.CurrentLevel = 4;
        ZoGameManager.Instance.LoadLevel();
        Harness.RunFor(1f);

        ZoGameManager.Restart();
        Harness.RunFor(1f);

        Assert.Equal(new[] { "Start", "Level 4", "Level 4" }, Built);
        Assert.Equal(4, ZoGameManager.CurrentLevel);
        Assert.Equal(1, ZoGameManager.LevelNumber);
    }

    [Fact]
    public void Through_the_loading_scene_the_shown_progress_rises_smoothly_to_099_before_the_scene_activates()
    {
        var progress = new RecorderOf<ZoLoadingEvent>();
        progress.ZoEventStartListening();

        ZoGameManager.Instance.LoadScene("Level 3", loadFromLoadingScene: true, asyncLoading: true, asyncScene: true);
        Assert.True(Harness.RunUntil(() => Harness.ActiveSceneName == "Level 3", 5f));

        Assert.Equal(new[] { "Start", "Loading", "Level 3" }, Built);
        float[] shown = progress.Received.Select(e => e.Progress).ToArray();
        Assert.True(shown.Length > 30, $"only {shown.Length} progress updates");
        Assert.Equal(shown.Order(), shown);
        Assert.True(shown[^1] >= 0.99f);
        Assert.True(shown[^2] < 0.99f);
    }

    [Fact]
    public void Direct_loads_go_through_the_loading_scene_and_hold_the_next_request_for_half_a_second()
    {
        ZoGameManager.Instance.LoadScene("Level 2", loadFromLoadingScene: true, asyncLoading: false, asyncScene: false);
        Harness.Step();
        Assert.Equal("Loading", Harness.ActiveSceneName);
        Harness.RunFor(0.55f);
        Assert.Equal("Level 2", Harness.ActiveSceneName);
        Harness.RunFor(0.5f);

        ZoGameManager.Instance.LoadScene("Level 5", false, false, false);
        Harness.RunFor(0.3f);
        ZoGameManager.Instance.LoadScene("Level 6", false, false, false);
        Harness.RunFor(0.3f);
        Assert.Equal("Level 5", Harness.ActiveSceneName);
    }

    [Fact]
    public void A_second_game_manager_arriving_with_a_scene_destroys_itself_and_the_first_survives_loads()
    {
        BuildLevel = _ => new SceneObject("Game Manager").AddComponent<ZoGameManager>();
        Harness.LoadScene("Level 1");
        ZoGameManager first = ZoGameManager.Instance;
        Harness.Step();

        Harness.LoadScene("Level 2");
        Harness.Step(2);

        Assert.Same(first, ZoGameManager.Instance);
        Assert.Single(SceneObject.FindAll<ZoGameManager>());
        Assert.Equal(300, AppServices.TargetFrameRate);
    }

    [Fact]
    public void The_privacy_button_opens_the_configured_page_and_no_other_button_does()
    {
        ZoGameManager manager = ZoGameManager.Instance;
        manager.privacyPolicyURL = "https://example.org/privacy";
        var buttons = new SceneObject("Buttons");
        ZoPrivacyPolicyButton privacy = buttons.AddComponent<ZoPrivacyPolicyButton>();
        ZoPlayButton play = buttons.AddComponent<ZoPlayButton>();

        ZoUIButtonEvent.Trigger(play);
        ZoUIButtonEvent.Trigger(null);
        ZoUIButtonEvent.Trigger(privacy);

        Assert.Equal(new[] { "https://example.org/privacy" }, _opened);
    }

    [Fact]
    public void A_privacy_address_that_is_not_a_web_page_is_refused()
    {
        ZoGameManager.Instance.privacyPolicyURL = "file:///etc/passwd";

        ZoUIButtonEvent.Trigger(new SceneObject("Privacy").AddComponent<ZoPrivacyPolicyButton>());

        Assert.Empty(_opened);
    }

    [Fact]
    public void Haptics_are_initialised_on_first_use_and_impacts_reach_the_host()
    {
        var impacts = new List<float>();
        HapticPlayer.Impact += impacts.Add;

        ZoGameManager.PlayHaptics(HapticPreset.LightImpact);

        Assert.True(HapticPlayer.IsInitialized);
        Assert.Equal(new[] { HapticPlayer.ImpactStrength(HapticPreset.LightImpact) }, impacts);
    }

    [Fact]
    public void Progress_lives_in_the_preference_store_under_its_keys()
    {
        ZoGameManager.CurrentLevel = 12;
        ZoGameManager.LevelNumber = 40;

        Assert.Equal(12, Preferences.GetInt(ZoConstants.ZoData.ZoPrefs.Level));
        Assert.Equal(40, Preferences.GetInt(ZoConstants.ZoData.ZoPrefs.LevelNumber));
    }

    /// <summary>Asks the game manager for a background load of <see cref="scene"/> on its first frame.</summary>
    private sealed class LoadOnFirstFrame : Component
    {
        public string scene = string.Empty;

        protected override void OnFirstFrame() => ZoGameManager.Instance.LoadScene(scene, false, false, true);
    }
}
