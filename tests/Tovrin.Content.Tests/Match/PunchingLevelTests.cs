using System.Globalization;
using System.Numerics;
using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Match;

public sealed class PunchingLevelTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    public static TheoryData<int> PunchingLevels() =>
        new(LevelTable.Levels.Where(l => l.sport == Sports.Punching).Select(l => l.number));

    [Theory]
    [MemberData(nameof(PunchingLevels))]
    public void Every_lane_runs_through_its_column_of_enemies_to_a_finish_line_before_every_tile_s_destination(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        _harness.Step();

        BoxColliderBounds finish = BoxColliderBounds.Of(Assert.Single(SceneObject.FindAll<PunchingFinishLine>()).SceneObject);
        ZoTile[] tiles = SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles;
        float[] lanes = tiles.Select(t => t.Transform.Position.X).Distinct().Order().ToArray();
        Assert.Equal(3, lanes.Length);
        foreach (ZoTile tile in tiles)
        {
            Vector3 destination = tile.GetComponent<ZoDestinationHolder>()!.GetDestinationPosition();
            Assert.True(destination.Z > finish.MaxZ, $"Tile {tile.id.id} of level {number} ends its lane at {destination.Z}, short of the line.");
            Assert.InRange(tile.Transform.Position.X, finish.MinX, finish.MaxX);
        }
        List<PunchingEnemy> enemies = SceneObject.FindAll<PunchingEnemy>();
        Assert.Equal(LevelTable.Get(number).enemyLevels.Count(l => l > 0), enemies.Count);
        foreach (PunchingEnemy enemy in enemies)
        {
            Assert.Contains(lanes, x => MathF.Abs(x - enemy.Transform.Position.X) < 0.01f);
            Assert.True(enemy.Transform.Position.Z < finish.MinZ);
            Assert.Equal("Enemy", enemy.SceneObject.Tag);
        }
        Assert.NotNull(PunchingMatchManager.Instance);
    }

    [Theory]
    [InlineData(2, "failed")]
    [InlineData(3, "complete")]
    public void Level_4_plays_from_the_board_to_its_result(int spawns, string outcome)
    {
        string? result = null;
        Action complete = () => result = "complete";
        Action failed = () => result = "failed";
        ZoLevelManager.onLevelComplete += complete;
        ZoLevelManager.onLevelFailed += failed;
        var hits = new HitTexts();
        try
        {
            PlayLevel(4);
            var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
            // Spawns fill the back row from the left: the left and middle lanes face level 3 enemies, the right one is open.
            for (int i = 0; i < spawns; i++)
            {
                ui.spawnButton!.button!.Click();
                _harness.Step();
            }
            hits.Listen();
            ui.fightButton!.button!.Click();
            _harness.Step(2);
            // The score pill shows with the fight. No basketball manager plays here: the arrivals text starts at 0
            // rather than failing to read one.
            BasketBallPlayerGoals arrivals = SceneObject.FindFirst<BasketBallPlayerGoals>()!;
            Assert.Null(BasketBallMatchManager.Instance);
            Assert.Equal("0", arrivals.Text!.text);

            Assert.True(_harness.RunUntil(() => result is not null, 30f));
            Assert.Equal(outcome, result);
            PunchingMatchManager match = PunchingMatchManager.Instance!;
            Assert.Equal((spawns, spawns - 2), (match.NumberOfPlayersPerformed, match.PlayersReached));
            // Level 1 boxers hit for 3 and level 3 enemies for 9.
            Assert.Contains("-3", hits.Texts);
            Assert.Contains("-9", hits.Texts);
            Assert.Equal((spawns - 2).ToString(CultureInfo.InvariantCulture), arrivals.Text.text);
            Assert.Equal(spawns.ToString(CultureInfo.InvariantCulture), SceneObject.FindFirst<PunchingBoxersText>()!.Text!.text);
            Assert.All(SceneObject.FindAll<PunchingAgent>().Where(a => a.Health!.CurrentHealth <= 0f), fallen =>
                Assert.All(fallen.GetComponent<PunchReaction>()!.overhead, o => Assert.False(o.ActiveSelf)));
            ZoUIPanelBase panel = outcome == "complete" ? ui.levelCompletePanel! : ui.levelFailedPanel!;
            Assert.True(_harness.RunUntil(() => panel.SceneObject.ActiveSelf, 5f));
        }
        finally
        {
            hits.Stop();
            ZoLevelManager.onLevelComplete -= complete;
            ZoLevelManager.onLevelFailed -= failed;
        }
    }

    [Theory]
    [MemberData(nameof(PunchingLevels))]
    public void A_full_board_of_top_level_boxers_plays_every_punching_level_to_a_win(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        foreach (ZoTile tile in board.tiles)
        {
            board.SpawnBaseObject(MergeAgents.LevelIds(Sports.Punching).Last, tile);
        }
        PlayLevel(number);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.fightButton!.button!.Click();

        Assert.True(_harness.RunUntil(() => ui.levelCompletePanel!.SceneObject.ActiveSelf, 40f), $"Level {number} was not won.");
        PunchingMatchManager match = PunchingMatchManager.Instance!;
        Assert.Equal(9, match.NumberOfPlayersPerformed);
        Assert.InRange(match.PlayersReached, 1, 9);
    }

    [Fact]
    public void In_a_boss_level_a_boxer_sent_past_the_boss_falls_while_one_down_an_open_side_lane_wins()
    {
        // Level 15: a level 6 enemy then the level 9 boss in the middle lane, a level 5 enemy at the front of the right
        // one. A level 5 boxer and a level 6 boxer stand on the front tiles of those lanes, kept on the board from an
        // earlier visit.
        _harness.LoadScene(LevelScene.NameOf(15));
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        board.SpawnBaseObject(5, board.tiles[7]);
        board.SpawnBaseObject(6, board.tiles[8]);
        PlayLevel(15);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.fightButton!.button!.Click();

        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 30f));
        PunchingMatchManager match = PunchingMatchManager.Instance!;
        Assert.Equal((2, 1), (match.NumberOfPlayersPerformed, match.PlayersReached));
        PunchingEnemy boss = SceneObject.FindAll<PunchingEnemy>().Single(e => e.Name == "Boss");
        // The middle boxer was worn down to nothing by the level 6 enemy before it reached the boss.
        Assert.Equal(boss.Health!.maxHealth, boss.Health.CurrentHealth);
        Assert.Single(SceneObject.FindAll<PunchingAgent>(), a => a.Health!.CurrentHealth <= 0f);
        Assert.True(_harness.RunUntil(() => ui.levelCompletePanel!.SceneObject.ActiveSelf, 5f));
    }

    [Fact]
    public void The_boxers_and_their_enemies_differ_in_kit_colour_and_cut_and_all_wear_gloves()
    {
        PlayLevel(4);
        SceneObject.FindFirst<ZoMergerPlayerBase>()!.SpawnBaseObject();
        _harness.Step();
        Fight();
        _harness.Step();

        SceneObject boxer = SceneObject.FindFirst<PunchingAgent>()!.SceneObject;
        SceneObject enemy = SceneObject.FindFirst<PunchingEnemy>()!.SceneObject;
        PrimitiveRenderer boxerShirt = Part(boxer, "Shirt");
        PrimitiveRenderer enemyShirt = Part(enemy, "Shirt");
        Assert.NotEqual(boxerShirt.Material.baseColor, enemyShirt.Material.baseColor);
        Assert.NotEqual(boxerShirt.shape, enemyShirt.shape);
        Assert.NotEqual(Part(boxer, "Hand").Material.baseColor, Part(enemy, "Hand").Material.baseColor);
        Assert.Equal(2, boxer.GetComponentsInChildren<PrimitiveRenderer>().Count(r => r.Name == "Cuff"));
        Assert.Equal(2, enemy.GetComponentsInChildren<PrimitiveRenderer>().Count(r => r.Name == "Cuff"));
    }

    private static PrimitiveRenderer Part(SceneObject fighter, string name) =>
        fighter.GetComponentsInChildren<PrimitiveRenderer>().First(r => r.Name == name);

    private static void Fight() =>
        Zorvan.Game.Core.ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    /// <summary>The world extent of the first box collider on an object.</summary>
    private readonly record struct BoxColliderBounds(float MinX, float MaxX, float MinZ, float MaxZ)
    {
        public static BoxColliderBounds Of(SceneObject obj)
        {
            var box = obj.GetComponent<Zorvan.Engine.Physics.BoxCollider>()!;
            Vector3 centre = obj.Transform.TransformPoint(box.Center);
            Vector3 half = box.Size * obj.Transform.LossyScale / 2f;
            return new BoxColliderBounds(centre.X - half.X, centre.X + half.X, centre.Z - half.Z, centre.Z + half.Z);
        }
    }

    /// <summary>Collects the hit texts raised while it listens.</summary>
    private sealed class HitTexts : IZoEventListener<ZoHitTextEvent>
    {
        public List<string> Texts { get; } = [];

        public void OnZoEvent(ZoHitTextEvent eventData) => Texts.Add(eventData.Text ?? string.Empty);

        public void Listen() => this.ZoEventStartListening<ZoHitTextEvent>();

        public void Stop() => this.ZoEventStopListening<ZoHitTextEvent>();
    }
}
