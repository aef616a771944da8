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
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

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

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }
}
