using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Fight.BasketBall;

public sealed class BasketBallLevelManagerTests
{
    private sealed class CameraJournal : Component, IZoEventListener<CamerasHandlerEvent>
    {
        public readonly List<CamerasHandlerEvents> Events = new();

        public void OnZoEvent(CamerasHandlerEvent eventData) => Events.Add(eventData.Event);

        protected override void OnEnable() => this.ZoEventStartListening();

        protected override void OnDisable() => this.ZoEventStopListening();
    }

    private sealed class ConfettiJournal : Component, IZoEventListener<ZoConfettiEvent>
    {
        public readonly List<string> Events = new();

        public void OnZoEvent(ZoConfettiEvent eventData) => Events.Add($"{eventData.Event} {eventData.Id}");

        protected override void OnEnable() => this.ZoEventStartListening();

        protected override void OnDisable() => this.ZoEventStopListening();
    }

    [Theory]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    [InlineData(40, 4)]
    [InlineData(45, 4)]
    [InlineData(55, 6)]
    [InlineData(15040, 1504)]
    public void A_failed_level_pays_a_tenth_of_its_start_price_rounded_half_to_even(int startPrice, int reward)
    {
        using var court = new CourtFixture();
        ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart = startPrice;
        int wallet = ZoGameManager.Points;

        court.LevelManager.LevelFailed();

        Assert.Equal(reward, court.LevelManager.PointsOnLevelFail);
        Assert.Equal(wallet + reward, ZoGameManager.Points);
        Assert.Equal(startPrice, ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart);
    }

    [Fact]
    public void A_completed_level_pays_its_start_price_plus_the_step_and_raises_the_start_price()
    {
        using var court = new CourtFixture();
        ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart = 30040;
        int wallet = ZoGameManager.Points;

        court.LevelManager.LevelComplete();

        Assert.Equal(45040, court.LevelManager.PointsOnLevelComplete);
        Assert.Equal(wallet + 45040, ZoGameManager.Points);
        Assert.Equal(45040, ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart);
    }

    [Fact]
    public void A_boss_felled_by_the_second_ball_leaves_the_later_agents_to_shoot_at_the_hoop()
    {
        using var court = new CourtFixture(targetGoals: 4, boss: true);
        var cameras = new SceneObject("Cameras").AddComponent<CameraJournal>();
        court.Place(1, 1, 2, 3, 5);
        // Level 1 deals 3: two balls fell a boss of 6.
        BasketBallEnemy boss = court.AddEnemy(new Vector3(0f, 0f, 6f), health: 6f, damage: 50f, points: 900, isBoss: true);
        int wallet = ZoGameManager.Points;

        court.Fight();
        Assert.Equal(4, court.LevelManager.AgentsList.Count);
        court.Harness.RunFor(40f);

        Assert.Equal(0f, boss.Health!.CurrentHealth);
        Assert.Equal(new[] { CamerasHandlerEvents.EnableSimulationCamera }, cameras.Events);
        Assert.Equal(4, court.Match.PlayerGoals);
        Assert.Equal(4, court.Match.NumberOfThrows);
        Assert.Equal(new[] { "complete" }, court.Decisions);
        Assert.Equal(wallet + 2 * 900 + court.LevelManager.PointsOnLevelComplete, ZoGameManager.Points);
    }

    [Fact]
    public void A_boss_that_survives_every_ball_leaves_no_goals_and_fails_the_level()
    {
        using var court = new CourtFixture(targetGoals: 2, boss: true);
        court.Place(1, 1, 2, 3);
        BasketBallEnemy boss = court.AddEnemy(new Vector3(0f, 0f, 6f), health: 100f, damage: 50f, isBoss: true);

        court.Fight();
        court.Harness.RunFor(30f);

        Assert.Equal(100f - 3 * 3f, boss.Health!.CurrentHealth);
        Assert.Equal(0, court.Match.PlayerGoals);
        Assert.Equal(new[] { "failed" }, court.Decisions);
        Assert.All(court.Agents(), agent => Assert.Equal(CourtFixture.TilePosition(agent.Tile!.id.id), agent.Transform.Position));
    }

    [Fact]
    public void The_agents_throw_at_the_boss_one_at_a_time_the_throw_interval_apart()
    {
        using var court = new CourtFixture(targetGoals: 2, boss: true);
        court.Place(1, 1, 2, 3);
        BasketBallEnemy boss = court.AddEnemy(new Vector3(0f, 0f, 6f), health: 100f, damage: 50f, isBoss: true);
        var hits = new List<float>();
        boss.Health!.AddOnRemoveHealth(_ => hits.Add(GameTime.Time));

        court.Fight();
        court.Harness.RunFor(30f);

        Assert.Equal(3, hits.Count);
        Assert.All(hits.Zip(hits.Skip(1), (first, next) => next - first),
            gap => Assert.InRange(gap, BasketBallLevelManager.BossThrowInterval - 0.1f, BasketBallLevelManager.BossThrowInterval + 0.1f));
    }

    [Fact]
    public void A_boss_throw_flies_half_as_high_as_a_hoop_throw()
    {
        Vector3 start = new(0f, 1f, 0f);
        Vector3 end = new(0f, 1f, 12f);

        (Vector3 hoopStart, Vector3 hoopEnd) = BasketBallArc.ControlPoints(start, end, BasketBallArc.HoopLift);
        (Vector3 bossStart, Vector3 bossEnd) = BasketBallArc.ControlPoints(start, end, BasketBallArc.BossLift);

        Assert.Equal(new Vector3(0f, 7f, 2f), hoopStart);
        Assert.Equal(new Vector3(0f, 7f, 10f), hoopEnd);
        Assert.Equal(new Vector3(0f, 4f, 2f), bossStart);
        Assert.Equal(new Vector3(0f, 4f, 10f), bossEnd);
        Assert.Equal((Vector3.Zero, Vector3.Zero), BasketBallArc.ControlPoints(Vector3.Zero, Vector3.Zero, 1f));
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    [InlineData(7, 7)]
    public void Winning_a_boss_level_raises_the_base_level_up_to_7_and_always_clears_the_lower_agents(int stored, int after)
    {
        using var court = new CourtFixture(boss: true);
        court.Place(3, 1);
        court.Place(7, 2);
        BasketBallLevelManager.BasketBallBaseObjectLevelId = stored;

        court.LevelManager.LevelComplete();
        court.Harness.Step();

        Assert.Equal(after, BasketBallLevelManager.BasketBallBaseObjectLevelId);
        Assert.Equal(after > 3, court.Tile(1).IsEmpty);
        Assert.False(court.Tile(2).IsEmpty);
    }

    [Fact]
    public void Winning_a_plain_level_plays_the_level_confetti_and_keeps_the_base_level_and_the_agents_below_it()
    {
        using var court = new CourtFixture(targetGoals: 2);
        var confetti = new SceneObject("Confetti").AddComponent<ConfettiJournal>();
        BasketBallLevelManager.BasketBallBaseObjectLevelId = 3;
        court.Place(3, 1);

        court.Fight();
        court.Harness.RunFor(15f);

        Assert.Equal(new[] { "complete" }, court.Decisions);
        Assert.Equal(3, BasketBallLevelManager.BasketBallBaseObjectLevelId);
        Assert.Equal(3, court.Tile(1).MergeableObject!.GetId().id);
        Assert.Contains("PlayConfetti 1", confetti.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boss_banner_shows_while_a_boss_level_loads_and_goes_for_the_merge_phase_and_the_fight(bool boss)
    {
        SceneObject? banner = null;
        using var court = new CourtFixture(boss: boss, buildMore: () =>
        {
            var screen = new SceneObject("Gameplay UI");
            BasketBallGameplayUiManager ui = screen.AddComponent<BasketBallGameplayUiManager>();
            banner = new SceneObject("Boss banner", screen.Transform);
            ui.bossLevelText = banner.AddComponent<ScreenText>();
            banner.SetActive(false);
        });

        Assert.Equal(ZoLevelState.Start, court.LevelManager.LevelState);
        Assert.Equal(boss, banner!.ActiveSelf);
        court.LevelManager.SetLevelState(ZoLevelState.Progress);
        Assert.False(banner.ActiveSelf);

        banner.SetActive(true);
        ZoUIButtonEvent.Trigger(new SceneObject("Other button").AddComponent<ZoHomeButton>());
        Assert.True(banner.ActiveSelf);
        ZoUIButtonEvent.Trigger(new SceneObject("Fight button").AddComponent<ZoFightButton>());
        Assert.Equal(!boss, banner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(6, 7, 7)]
    [InlineData(7, 7, 7)]
    [InlineData(42, 42, 8)]
    public void Starting_level_1_raises_the_base_level_up_to_7_and_a_paid_spawn_always_spawns_a_table_level(int stored, int afterStart, int spawned)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("BasketBallBaseObjectLevelId", stored);
        using var court = new CourtFixture(store: store);

        Assert.Equal(afterStart, BasketBallLevelManager.BasketBallBaseObjectLevelId);
        court.Board.SpawnBaseObject();

        Assert.Equal(spawned, court.Tile(1).MergeableObject!.GetId().id);
    }

    [Fact]
    public void Calling_a_row_puts_on_the_court_only_that_row_s_agents_and_links_each_to_its_tile()
    {
        using var court = new CourtFixture();
        court.Place(1, 1, 3, 4);

        BasketBallPlayerBaseEvent.CallRowForAction(1);
        court.Harness.Step();

        List<BasketBallAgent> agents = court.Agents();
        Assert.Equal(new[] { 1, 3 }, agents.Select(a => a.Tile!.id.id).Order());
        foreach (BasketBallAgent agent in agents)
        {
            Assert.Same(agent, agent.Tile!.GetComponent<ZoPreviousTile>()!.Agent);
            Assert.Equal(BasketBallAnimations.Running, agent.AnimationManager!.CurrentAnimation);
        }
        Assert.Null(court.Tile(4).GetComponent<ZoPreviousTile>()!.Agent);
    }

    [Fact]
    public void Another_level_manager_is_never_a_boss_level_to_the_agents_and_the_balls()
    {
        using var court = new CourtFixture(targetGoals: 2, plainLevelManager: true);
        court.Place(1, 1);

        court.Fight();
        court.Harness.RunFor(15f);

        Assert.Equal(2, court.Match.PlayerGoals);
        Assert.Equal(new[] { "complete" }, court.Decisions);
    }
}
