using Tovrin.Content.Data;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Tovrin.Content.Tests.Scenes;

public sealed class LevelSceneTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Every_level_scene_has_the_merge_board_of_its_sport_and_one_ad_facade()
    {
        foreach (LevelData level in LevelTable.Levels)
        {
            _harness.LoadScene(LevelScene.NameOf(level.number));
            _harness.Step();

            var manager = (ZoMergerLevelManager)ZoLevelManager.Instance!;
            Assert.Equal(level.sport, manager.sport);
            Assert.Equal(level.pointsOnComplete, manager.PointsOnLevelComplete);
            Assert.Equal(level.sport, SceneObject.FindFirst<ZoMergeManager>()!.sports);
            Assert.Equal(9, SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles.Length);
            if (level.sport == ZoMergerConstants.Enums.Sports.BasketBall)
            {
                Assert.IsType<BasketBallLevelManager>(manager);
                Assert.IsType<BasketBallGameplayUiManager>(ZoGameplayUIManager.Instance);
                Assert.IsType<BasketBallPlayerBase>(SceneObject.FindFirst<ZoMergerPlayerBase>());
            }
            else
            {
                Assert.IsAssignableFrom<ZoMergerGameplayUIManager>(ZoGameplayUIManager.Instance);
            }
            Assert.Single(SceneObject.FindAll<ZoAds>());
        }
    }

    [Fact]
    public void The_spawn_hint_says_why_the_spawn_button_cannot_be_pressed()
    {
        PlayLevel(2);
        var hint = SceneObject.FindFirst<SpawnButtonHint>()!;
        Assert.Equal((string.Empty, false), (hint.hint!.text, hint.panel!.ActiveSelf));

        ZoGameManager.Points = 0;
        ZoMergerButtonsHandlerEvent.CheckSpawnButton();
        _harness.Step();
        Assert.Equal((SpawnButtonHint.NotEnoughPoints, true), (hint.hint.text, hint.panel.ActiveSelf));

        ZoGameManager.Points = 1000000;
        var playerBase = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 9; i++)
        {
            playerBase.SpawnBaseObject();
        }
        _harness.Step();
        Assert.Equal((SpawnButtonHint.BoardFull, true), (hint.hint.text, hint.panel.ActiveSelf));
    }

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    [Fact]
    public void In_a_level_a_bought_spawn_puts_an_agent_of_the_sport_on_the_board_and_fight_hides_the_buttons_and_spawns_its_match_agent()
    {
        LevelData level = LevelTable.Get(2);
        PlayLevel(level.number);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        Assert.False(ui.fightButton!.button!.interactable);

        ui.spawnButton!.button!.Click();
        _harness.Step();

        ZoMergeableObject agent = SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles[0].MergeableObject!;
        Assert.Equal(level.sport, agent.GetId().sportsType);
        Assert.True(ui.fightButton.button.interactable);

        ui.fightButton.button.Click();
        _harness.Step();

        Assert.False(ui.spawnButton.SceneObject.ActiveSelf);
        Assert.False(ui.fightButton.SceneObject.ActiveSelf);
        Assert.Same(agent.SceneObject, Assert.Single(SceneObject.FindAll<ZoSpawnedObject>()).SpawnedBy);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void The_free_ad_spawn_waits_for_the_merge_phase_and_comes_back_with_every_newly_loaded_ad(int number)
    {
        ZoGameManager.Points = 0;
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(3f);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        Assert.True(ZoAds.Instance.IsRewardedAvailable());
        Assert.False(ui.rewardedSpawnButton!.SceneObject.ActiveInHierarchy);

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        Assert.True(ui.rewardedSpawnButton.SceneObject.ActiveInHierarchy);

        for (int round = 1; round <= 2; round++)
        {
            ui.rewardedSpawnButton.button!.Click();
            _harness.Step();
            Assert.True(_harness.RunUntil(() => AdNetwork.Presentation is { CanClose: true, RewardEarned: true }, 60f));
            AdNetwork.Presentation!.Close();
            Assert.True(_harness.RunUntil(() => ZoAds.Instance.IsRewardedAvailable(), 30f));
            _harness.Step();

            Assert.Equal(round, SceneObject.FindFirst<ZoMergerPlayerBase>()!.GetFilledTilesCount());
            Assert.True(ui.rewardedSpawnButton.SceneObject.ActiveInHierarchy, $"after ad {round}");
        }

        ui.fightButton!.button!.Click();
        _harness.Step();
        ZoAdsEvent.RewardedAdAvailable();
        Assert.False(ui.rewardedSpawnButton.SceneObject.ActiveInHierarchy);
    }
}
