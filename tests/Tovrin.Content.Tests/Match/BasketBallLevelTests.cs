using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;

namespace Tovrin.Content.Tests.Match;

public sealed class BasketBallLevelTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> BasketBallLevels()
    {
        var levels = new TheoryData<int>();
        foreach (LevelData level in LevelTable.Levels.Where(l => l.sport == Sports.BasketBall))
        {
            levels.Add(level.number);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(BasketBallLevels))]
    public void Every_tile_of_every_basketball_level_is_answered_by_its_own_shooting_spot(int levelNumber)
    {
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        _harness.Step();

        ZoTile[] tiles = SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles;
        Assert.Equal(9, tiles.Length);
        var answered = new HashSet<BasketBallSpotHandler>();
        foreach (ZoTile tile in tiles)
        {
            Transform? destination = tile.GetComponent<ZoDestinationHolder>()!.GetDestination();
            BasketBallSpotHandler spot = destination!.SceneObject.GetComponent<BasketBallSpotHandler>()!;
            Assert.Equal(tile.id.id, spot.id);
            Assert.True(answered.Add(spot));
            Assert.Equal(BasketBallMatch.BallColours.Length, spot.basketBallSpawner!.templatesToSpawn.Length);
        }
    }

    [Fact]
    public void Level_2_played_from_a_full_board_ends_on_its_own_panel()
    {
        PlayLevel(2);
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 9; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        Assert.Equal(9, board.GetFilledTilesCount());

        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.fightButton!.button!.Click();

        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 60f));
        BasketBallMatchManager match = BasketBallMatchManager.Instance!;
        // Nine level-1 players: the six in the side lanes score, the middle lane falls to the level-3 enemy.
        Assert.Equal(9, match.NumberOfThrows);
        Assert.Equal(12, match.PlayerGoals);
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoLevelCompletePanelBase>() is not null, 5f));
        Assert.Null(SceneObject.FindFirst<ZoLevelFailedPanelBase>());
    }

    [Fact]
    public void Boss_level_5_shows_its_banner_until_play_begins_throws_at_the_boss_and_ends_on_its_own_panel()
    {
        _harness.LoadScene(LevelScene.NameOf(5));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        var ui = (BasketBallGameplayUiManager)ZoGameplayUIManager.Instance!;
        Assert.True(ui.bossLevelText!.SceneObject.ActiveSelf);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        // Through the merge phase the banner would only cover the board.
        Assert.False(ui.bossLevelText.SceneObject.ActiveSelf);
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        BasketBallLevelManager.BasketBallBaseObjectLevelId = 3;
        for (int i = 0; i < 9; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        BasketBallEnemy boss = ((BasketBallLevelManager)ZoLevelManager.Instance!).Boss!;
        Assert.True(boss.IsBoss);

        ui.fightButton!.button!.Click();
        _harness.Step();
        Assert.False(ui.bossLevelText.SceneObject.ActiveSelf);
        Assert.True(boss.healthBar!.SceneObject.ActiveSelf);

        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 90f));
        Assert.Equal(0f, boss.Health!.CurrentHealth);
        Assert.Equal(9, BasketBallMatchManager.Instance!.NumberOfThrows);
        Assert.True(BasketBallMatchManager.Instance.PlayerGoals >= BasketBallMatchManager.Instance.TargetGoals);
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoLevelCompletePanelBase>() is not null, 5f));
    }

    [Fact]
    public void A_plain_level_never_shows_the_boss_banner_and_its_goals_pill_shows_goals_over_the_target()
    {
        PlayLevel(2);
        var ui = (BasketBallGameplayUiManager)ZoGameplayUIManager.Instance!;
        Assert.False(ui.bossLevelText!.SceneObject.ActiveSelf);
        SceneObject.FindFirst<ZoMergerPlayerBase>()!.SpawnBaseObject();
        _harness.Step();

        ui.fightButton!.button!.Click();
        _harness.Step(2);
        Assert.Equal(("0", "1"), (SceneObject.FindFirst<BasketBallPlayerGoals>()!.text!.text, SceneObject.FindFirst<BasketBallTargetGoals>()!.text!.text));

        Assert.True(_harness.RunUntil(() => BasketBallMatchManager.Instance!.PlayerGoals == 2, 30f));
        Assert.Equal("2", SceneObject.FindFirst<BasketBallPlayerGoals>()!.text!.text);
    }

    [Fact]
    public void Merging_to_a_locked_level_opens_the_new_player_panel_once_and_unlocks_the_level()
    {
        PlayLevel(2);
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 4; i++)
        {
            board.SpawnBaseObject();
        }
        _harness.Step();
        Assert.True(BasketBallMatchManager.IsLocked(2));

        Merge(board.tiles[0], board.tiles[1]);
        NewPlayerUnlockedPanel panel = SceneObject.FindFirst<NewPlayerUnlockedPanel>()!;
        Assert.NotNull(panel);
        Assert.Equal(2, panel.agentCard!.agentData!.LevelNumber);
        Assert.False(BasketBallMatchManager.IsLocked(2));

        panel.DisablePanel();
        _harness.RunFor(1f);
        Assert.Null(SceneObject.FindFirst<NewPlayerUnlockedPanel>());
        Merge(board.tiles[2], board.tiles[3]);
        Assert.Null(SceneObject.FindFirst<NewPlayerUnlockedPanel>());
    }

    private void Merge(ZoTile dragged, ZoTile drop)
    {
        ZoMergeableObject agent = dragged.MergeableObject!;
        agent.SetCurrentTile(drop);
        Assert.True(ZoMergeManager.Instance!.Merge(agent.SceneObject, drop.MergeableObject!.SceneObject));
        _harness.Step();
    }

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }
}
