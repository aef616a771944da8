using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

public sealed class FootballLevelTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> FootballLevels()
    {
        var levels = new TheoryData<int>();
        foreach (LevelData level in LevelTable.Levels.Where(l => l.sport == Sports.Football))
        {
            levels.Add(level.number);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(FootballLevels))]
    public void Every_football_level_has_a_kicking_spot_per_tile_with_a_ball_per_level_and_every_enemy_can_go_down(int levelNumber)
    {
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        _harness.Step();

        Assert.IsType<FootballPlayerBase>(SceneObject.FindFirst<ZoMergerPlayerBase>());
        Assert.Equal(LevelTable.Get(levelNumber).targetGoals, FootballMatchManager.Instance!.TargetGoals);
        var spots = new HashSet<FootballSpotHandler>();
        foreach (ZoTile tile in SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles)
        {
            FootballSpotHandler spot = tile.GetComponent<ZoDestinationHolder>()!.GetDestination()!.SceneObject.GetComponent<FootballSpotHandler>()!;
            Assert.Equal(tile.id.id, spot.id);
            Assert.True(spots.Add(spot));
            FootballSpawner launcher = spot.footballSpawner!;
            Assert.Equal(FootballMatch.BallKinds, launcher.templatesToSpawn.Length);
            Assert.Equal(FootballMatch.BallKinds, launcher.fakeFootball.Length);
            Assert.NotNull(launcher.endingPoint);
        }

        List<FootballEnemy> enemies = SceneObject.FindAll<FootballEnemy>();
        Assert.Equal(LevelTable.Get(levelNumber).enemyLevels.Count(l => l > 0), enemies.Count);
        Assert.All(enemies, enemy =>
        {
            Assert.NotNull(enemy.ragdoll);
            Assert.NotNull(enemy.healthBar);
            Assert.NotNull(enemy.GetComponent<IZoHittable>());
        });
    }

    [Theory]
    [MemberData(nameof(FootballLevels))]
    public void Every_football_level_bought_full_plays_all_its_rows_to_a_result_and_ends_at_real_time(int levelNumber)
    {
        ZoGameManager.LevelNumber = levelNumber;
        PlayFullBoard(levelNumber);

        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 120f));
        Assert.Equal(0, FootballMatchManager.Instance!.currentRow);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void Every_football_on_the_kicking_spot_and_in_flight_is_white_with_dark_patches()
    {
        _harness.LoadScene(LevelScene.NameOf(3));
        _harness.Step();
        FootballSpawner launcher = SceneObject.FindFirst<FootballSpawner>()!;
        var balls = launcher.fakeFootball.ToList();
        balls.AddRange(launcher.templatesToSpawn.Select(t => SceneObject.Instantiate(t)));

        Assert.Equal(2 * FootballMatch.BallKinds, balls.Count);
        Assert.All(balls, ball =>
        {
            List<PrimitiveRenderer> parts = ball.GetComponentsInChildren<PrimitiveRenderer>(includeInactive: true);
            Assert.Equal(Color.FromHex("#FFFFFF"), parts[0].BaseColor);
            Assert.Equal(12, parts.Count - 1);
            Assert.All(parts.Skip(1), patch => Assert.True(Luminance(patch.BaseColor) < 0.3f, $"{patch.SceneObject.Name} is not dark"));
        });
    }

    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void The_kicking_spots_on_the_board_s_middle_row_show_only_once_the_match_starts()
    {
        _harness.LoadScene(LevelScene.NameOf(3));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        static int Shown() => SceneObject.FindAll<PrimitiveRenderer>().Count(r => r.Name == "Spot Mark" && r.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, Shown());

        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.spawnButton!.button!.Click();
        _harness.RunFor(0.5f);
        Assert.Equal(0, Shown());

        ui.fightButton!.button!.Click();
        _harness.Step();
        Assert.Equal(3, Shown());
    }

    [Fact]
    public void Balls_of_higher_levels_hit_harder()
    {
        float[] damage = Enumerable.Range(0, FootballMatch.BallKinds).Select(FootballMatch.BallDamage).ToArray();

        Assert.Equal(damage.Order(), damage);
        Assert.Equal(damage.Length, damage.Distinct().Count());
    }

    [Fact]
    public void Level_3_bought_full_and_played_from_the_buttons_ends_complete_at_real_time()
    {
        ZoGameManager.CurrentLevel = 3;
        ZoGameManager.LevelNumber = 3;
        FootballEnemy enemy = PlayFullBoard(3);

        Assert.True(_harness.RunUntil(() => !enemy.SceneObject.ActiveSelf, 60f));
        Assert.NotNull(SceneObject.FindFirst<Ragdoll>());
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 90f));
        FootballMatchManager match = FootballMatchManager.Instance!;
        // Nine level-1 balls of 6 against a level-4 enemy of 12: the first is stopped, the second fells it and scores, seven more score.
        Assert.Equal(8, match.PlayerGoals);
        Assert.Equal(0, match.currentRow);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<ZoLevelCompletePanelBase>() is not null, 5f));
        Assert.Null(SceneObject.FindFirst<ZoLevelFailedPanelBase>());
        Assert.True(Preferences.GetInt("ZoPoints", 0) > 0);
    }

    /// <summary>Opens the level, presses play, buys agents with the spawn button until the board is full and presses fight.</summary>
    private FootballEnemy PlayFullBoard(int levelNumber)
    {
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();

        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        while (board.GetEmptyTilesCount() > 0)
        {
            ui.spawnButton!.button!.Click();
        }
        FootballEnemy enemy = SceneObject.FindFirst<FootballEnemy>()!;
        ui.fightButton!.button!.Click();
        return enemy;
    }
}
