using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Platform.Advertising;

namespace Tovrin.Content.Tests.Scenes;

public sealed class LevelLoopTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(false, "Level-6", 6)]
    [InlineData(true, "Level-9", 9)]
    public void A_start_at_a_level_scene_shows_its_number_on_a_new_save_and_leaves_saved_progress_alone(bool saved, string label, int current)
    {
        if (saved)
        {
            ZoGameManager.CurrentLevel = 9;
            ZoGameManager.LevelNumber = 9;
        }

        ZoGameManager.StartingAtScene(LevelScene.NameOf(6));
        _harness.LoadScene(LevelScene.NameOf(6));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);

        Assert.Equal(label, Text<ZoLevelInfo>());
        Assert.Equal(current, ZoGameManager.CurrentLevel);
    }

    [Fact]
    public void A_start_at_a_scene_that_is_no_level_records_no_progress()
    {
        ZoGameManager.StartingAtScene("Sandbox");

        Assert.False(Zorvan.Engine.Storage.Preferences.HasKey(ZoConstants.ZoData.ZoPrefs.Level));
    }

    [Fact]
    public void Splash_leads_to_the_Level_1_home_screen_and_play_starts_the_level()
    {
        _harness.LoadScene(TovrinScenes.FirstScene);
        Assert.True(_harness.RunUntil(() => _harness.ActiveSceneName == "Level 1", 6f));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        _harness.RunFor(0.6f);

        Assert.True(ZoLevelManager.Instance!.TutorialLevel);
        Assert.Equal("Level-1", Text<ZoLevelInfo>());
        Assert.Equal("150K", Text<ZoPoints>());

        Press<ZoPlayButton>();

        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance.LevelState);
        Assert.Null(SceneObject.FindFirst<ZoMainMenu>());
    }

    [Fact]
    public void Completing_a_level_pays_its_reward_shows_it_on_the_panel_and_next_loads_the_following_level_once()
    {
        PlayLevel1();

        ZoLevelManager.Instance!.LevelComplete();
        // A basketball level pays the level-start price (40 in a first game) plus the price step.
        int reward = BasketBallLevelManager.CompleteReward(40);
        Assert.Equal(150000 + reward, ZoGameManager.Points);
        _harness.RunFor(2.6f);
        Assert.Equal("+" + ZoUtilities.ConvertNumberToShorthand(reward, 2), Text<ZoPointsOnLevelCompletion>());

        // A double press: the panel and the game manager still start one load.
        ZoNextButton next = SceneObject.FindFirst<ZoNextButton>()!;
        next.button!.Click();
        next.button.Click();
        Assert.True(_harness.RunUntil(() => _harness.ActiveSceneName == "Level 2", 3f));
        _harness.RunFor(1f);

        Assert.Equal("Level 2", _harness.ActiveSceneName);
        Assert.Equal(2, ZoGameManager.CurrentLevel);
        Assert.Equal(2, ZoGameManager.LevelNumber);
        Assert.False(ZoLevelManager.Instance!.TutorialLevel);
    }

    [Fact]
    public void Failing_pays_the_consolation_and_retry_plays_the_same_level_again()
    {
        PlayLevel1();

        ZoLevelManager.Instance!.LevelFailed();
        _harness.RunFor(2.6f);
        int consolation = BasketBallLevelManager.FailReward(40);
        Assert.Equal("+" + consolation, Text<ZoPointsOnLevelFail>());
        Press<ZoRestartButton>();
        _harness.RunFor(2f);

        Assert.Equal("Level 1", _harness.ActiveSceneName);
        Assert.Equal(1, ZoGameManager.CurrentLevel);
        Assert.Equal(150000 + consolation, ZoGameManager.Points);
        // The replayed level is back on its home screen, waiting for PLAY.
        Assert.Equal(ZoLevelState.Load, ZoLevelManager.Instance!.LevelState);
    }

    [Fact]
    public void The_privacy_button_opens_the_privacy_page_through_the_safe_opener()
    {
        var opened = new List<string>();
        AppServices.UrlLauncher = opened.Add;
        PlayLevel1(pressPlay: false);

        Press<ZoPrivacyPolicyButton>();

        Assert.Equal(new[] { ZoGameManager.Instance.privacyPolicyURL }, opened);
    }

    [Fact]
    public void A_level_shows_the_banner_at_the_bottom_and_the_privacy_button_beside_it_still_takes_a_press()
    {
        var opened = new List<string>();
        AppServices.UrlLauncher = opened.Add;
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        PlayLevel1(pressPlay: false);

        BannerAd banner = Assert.Single(AdNetwork.Banners);
        Assert.True(banner.IsOnScreen);
        Assert.Equal(BannerAnchor.Bottom, banner.Anchor);
        PushButton privacy = SceneObject.FindFirst<ZoPrivacyPolicyButton>()!.button!;
        _harness.Click(privacy.GetComponent<ScreenRect>()!.GetScreenRect().Center);

        Assert.Equal(new[] { ZoGameManager.Instance.privacyPolicyURL }, opened);
    }

    [Fact]
    public void Every_level_scene_lays_out_its_enemies_and_sets_its_tutorial_flag_from_the_table()
    {
        foreach (LevelData level in LevelTable.Levels)
        {
            _harness.LoadScene(LevelScene.NameOf(level.number));
            _harness.Step();

            Assert.Equal(level.enemyLevels.Count(e => e > 0), SceneObject.FindAll<Tovrin.Content.Fighters.PlayerRig>().Count);
            Assert.Equal(level.tutorial, ZoLevelManager.Instance!.TutorialLevel);
            Assert.NotNull(ZoUIManager.Instance);
            Assert.NotNull(ZoGameplayUIManager.Instance);
        }
    }

    private void PlayLevel1(bool pressPlay = true)
    {
        _harness.LoadScene("Level 1");
        _harness.RunFor(2.6f);
        if (pressPlay)
        {
            Press<ZoPlayButton>();
        }
    }

    private static void Press<T>() where T : ZoUIButton => SceneObject.FindFirst<T>()!.button!.Click();

    private static string Text<T>() where T : Component => SceneObject.FindFirst<T>()!.GetComponent<ScreenText>()!.text;
}
