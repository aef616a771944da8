/*
 * Plays whole matches on the fixture's court and checks how throws, goals, enemy collisions and
 * waiting lanes lead to one level decision. A typical test places agents and enemies, calls Fight,
 * and steps frames either for a fixed time or until a condition holds, which lets it look at the
 * state in the very frame of a collision or goal. The rule behind most expectations is that each
 * agent counts as one throw, by scoring, by being knocked out or by failing to take part, and that
 * the level is decided when the last one is counted.
 */
using System.Numerics;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Tests.Fight.BasketBall;

public sealed class BasketBallMatchTests
{
    // Tile 2 is the back row's middle; its lane runs up x = 0.
    private static Vector3 InLane(int tileId, float z) => CourtFixture.TilePosition(tileId) with { Z = z };

    /// <summary>
    /// Three agents in three different lanes score 2 goals each, so the total of 6 passes the
    /// target of 5. The single "complete" shows that going past the target does not announce the
    /// ending again.
    /// </summary>
    [Fact]
    public void A_board_with_agents_on_several_tiles_plays_to_the_end_and_decides_once()
    {
        using var court = new CourtFixture(targetGoals: 5);
        court.Place(1, 1, 5, 9);

        court.Fight();
        Assert.Equal(3, court.Match.TotalAvailableBasketballThrows);
        court.Harness.RunFor(30f);

        Assert.Equal(new[] { "complete" }, court.Decisions);
        Assert.Equal(6, court.Match.PlayerGoals);
        Assert.Equal(3, court.Match.NumberOfThrows);
        Assert.Equal(3, court.Balls().Count);
        Assert.Equal(ZoLevelState.End, ZoLevelManager.Instance!.LevelState);
    }

    [Fact]
    public void An_agent_whose_health_equals_the_enemy_damage_is_counted_once_and_pays_its_collision_once()
    {
        // Level 2: health 8, and the enemy deals 8.
        using var court = new CourtFixture(targetGoals: 2);
        court.Place(2, 2);
        // Equal numbers are a loss for the agent: 8 damage against 8 health knocks it out, so it
        // throws no ball. The enemy's 700 points are paid all the same, once.
        court.AddEnemy(InLane(2, 5f), health: 50f, damage: 8f, points: 700);
        int wallet = ZoGameManager.Points;

        court.Fight();
        court.Harness.RunFor(20f);

        Assert.Equal(1, court.Match.NumberOfThrows);
        Assert.Equal(new[] { "failed" }, court.Decisions);
        Assert.Equal(wallet + 700 + BasketBallLevelManager.FailReward(BasketBallLevelManager.RequiredPointsToSpawnOnLevelStart), ZoGameManager.Points);
        BasketBallAgent agent = Assert.Single(court.Agents());
        Assert.Equal(0f, agent.Health!.CurrentHealth);
        Assert.Equal(ZoConstants.Tags.Untagged, agent.SceneObject.Tag);
        Assert.Empty(court.Balls());
    }

    [Fact]
    public void A_knocked_out_agent_counts_as_a_throw_at_the_collision_before_its_damage_lands()
    {
        using var court = new CourtFixture(targetGoals: 2);
        court.Place(1, 2);
        court.AddEnemy(InLane(2, 5f), health: 50f, damage: 20f);

        court.Fight();
        BasketBallAgent agent = Assert.Single(court.Agents());
        // Stopping in the frame where the count changes is what makes the order visible: the
        // decision is already there while the agent still has its full 5 health. The extra second
        // afterwards lets the damage land and shows that it does not count the agent again.
        Assert.True(court.Harness.RunUntil(() => court.Match.NumberOfThrows == 1, 10f));

        // Decided at the moment of the collision: the enemy's damage is still on its way.
        Assert.Equal(new[] { "failed" }, court.Decisions);
        Assert.Equal(5f, agent.Health!.CurrentHealth);
        court.Harness.RunFor(1f);
        Assert.Equal(0f, agent.Health.CurrentHealth);
        Assert.Equal(1, court.Match.NumberOfThrows);
    }

    [Fact]
    public void A_stronger_agent_tackles_takes_the_damage_runs_on_and_scores()
    {
        using var court = new CourtFixture(targetGoals: 2);
        // Level 3 has 11 health and 9 damage. The enemy's 4 damage leaves 7, and the agent's 9
        // takes exactly the enemy's 9 health, so the agent runs on and its one ball brings the 2
        // goals needed.
        court.Place(3, 2);
        BasketBallEnemy enemy = court.AddEnemy(InLane(2, 5f), health: 9f, damage: 4f);

        court.Fight();
        court.Harness.RunFor(20f);

        BasketBallAgent agent = Assert.Single(court.Agents());
        Assert.Equal(11f - 4f, agent.Health!.CurrentHealth);
        Assert.Equal(0f, enemy.Health!.CurrentHealth);
        Assert.Equal(ZoConstants.Tags.Untagged, enemy.SceneObject.Tag);
        Assert.Equal(new[] { "complete" }, court.Decisions);
        Assert.Equal(2, court.Match.PlayerGoals);
    }

    [Fact]
    public void An_enemy_shows_its_level_and_keeps_its_health_bar_hidden_until_the_fight_button_is_pressed()
    {
        using var court = new CourtFixture();
        ZoHealthBar? bar = null;
        TextLabel? label = null;
        // The callback runs before AddEnemy steps its frame, so the label and the bar are already
        // attached when the enemy first runs.
        BasketBallEnemy enemy = court.AddEnemy(InLane(2, 5f), health: 9f, damage: 4f, dress: e =>
        {
            e.agentId = 6;
            e.agentLevelHandler = e.SceneObject.AddComponent<AgentLevelHandler>();
            label = e.agentLevelHandler.frontText = e.SceneObject.AddComponent<TextLabel>();
            bar = e.healthBar = new SceneObject("Bar", e.Transform).AddComponent<ZoHealthBar>();
        });

        Assert.False(bar!.SceneObject.ActiveSelf);
        Assert.Equal("6", label!.text);
        // Another button goes through the same event first, to prove that the enemy reacts to the
        // fight button and not to just any press.
        ZoUIButtonEvent.Trigger(new SceneObject("Spawn").AddComponent<ZoMoSpawnButton>());
        court.Harness.Step();
        Assert.False(bar.SceneObject.ActiveSelf);

        ZoUIButtonEvent.Trigger(new SceneObject("Fight").AddComponent<ZoFightButton>());
        court.Harness.Step();
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(9f, enemy.Health!.CurrentHealth);
    }

    [Fact]
    public void Goal_texts_show_the_target_and_the_goals_at_start_and_follow_every_goal_and_reset()
    {
        using var court = new CourtFixture(targetGoals: 5);
        court.Place(1, 2);
        (ScreenText goals, ScreenText target) = (GoalText<BasketBallPlayerGoals>(), GoalText<BasketBallTargetGoals>());
        court.Harness.Step();
        Assert.Equal(("0", "5"), (goals.text, target.text));

        court.Fight();
        Assert.True(court.Harness.RunUntil(() => court.Match.PlayerGoals == 2, 20f));
        court.Harness.Step();
        Assert.Equal("2", goals.text);
        // A goal text that starts later shows the goals scored so far.
        ScreenText late = GoalText<BasketBallPlayerGoals>();
        court.Harness.Step();
        Assert.Equal("2", late.text);

        // No frame is stepped between the reset and the check, so the texts have to change within
        // the reset call itself. The target text keeps its 5.
        court.Match.Reset();
        Assert.Equal((0, "0", "0", "5"), (court.Match.PlayerGoals, goals.text, late.text, target.text));
    }

    /// <summary>
    /// Builds a goal text of the given type with a screen text to write into. The target is
    /// assigned after the component is added, so callers step a frame before they read it.
    /// </summary>
    private static ScreenText GoalText<TText>()
        where TText : ZoUITextBase, new()
    {
        var owner = new SceneObject(typeof(TText).Name);
        ScreenText text = owner.AddComponent<ScreenText>();
        owner.AddComponent<TText>().text = text;
        return text;
    }

    [Fact]
    public void A_survivor_is_counted_at_a_later_stronger_enemy_and_the_next_agent_passes_both_fallen_enemies()
    {
        using var court = new CourtFixture(targetGoals: 2);
        // Middle lane: a level-3 leader (health 11, damage 9) on tile 8 and a level-1 follower (health 5) on tile 5.
        court.Place(3, 8);
        court.Place(1, 5);
        BasketBallEnemy first = court.AddEnemy(InLane(8, 5f), health: 9f, damage: 4f, points: 100);
        BasketBallEnemy second = court.AddEnemy(InLane(8, 8f), health: 5f, damage: 10f, points: 300);
        int wallet = ZoGameManager.Points;
        // Read before the fight, because completing the level raises this price and the reward is
        // worked out from the old one.
        int startPrice = BasketBallLevelManager.RequiredPointsToSpawnOnLevelStart;

        court.Fight();
        BasketBallAgent leader = court.Agents().Single(a => a.Tile!.id.id == 8);
        BasketBallAgent follower = court.Agents().Single(a => a.Tile!.id.id == 5);
        Assert.True(court.Harness.RunUntil(() => court.Match.NumberOfThrows == 1, 15f));

        // The leader beat the first enemy and ran on; the second one's damage (10) is above its health (7), so it
        // is counted at that collision, before either side's damage lands.
        Assert.Equal(0f, first.Health!.CurrentHealth);
        // The leader has 11 - 4 = 7 health left after the first enemy, less than the 10 damage of
        // the second. It still deals its own 9 damage in that lost exchange, which is why the
        // second enemy falls too and leaves the lane open.
        Assert.Equal((7f, 5f), (leader.Health!.CurrentHealth, second.Health!.CurrentHealth));
        Assert.Empty(court.Decisions);

        court.Harness.RunFor(25f);
        Assert.Equal((0f, 0f), (leader.Health.CurrentHealth, second.Health.CurrentHealth));
        // The follower ran past both fallen enemies without an exchange and scored.
        Assert.Equal(5f, follower.Health!.CurrentHealth);
        Assert.Equal((2, 2), (court.Match.NumberOfThrows, court.Match.PlayerGoals));
        Assert.Equal(new[] { "complete" }, court.Decisions);
        // Each enemy has paid exactly once, for the leader's collisions. The follower running past
        // the fallen ones adds nothing.
        Assert.Equal(wallet + 100 + 300 + BasketBallLevelManager.CompleteReward(startPrice), ZoGameManager.Points);
    }

    /// <summary>
    /// Tile 1 always scores the 2 goals needed and tile 3 is always knocked out, 20 damage against
    /// 5 health. Only the order changes, and the result has to be the same in both.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_finisher_decides_whether_it_scores_or_is_knocked_out(bool knockedOutLast)
    {
        using var court = new CourtFixture(targetGoals: 2);
        court.Place(1, 1, 3);
        // Tile 3's lane meets a strong enemy: early, or far up a long lane, after tile 1 has scored.
        float enemyAt = 3f;
        if (knockedOutLast)
        {
            enemyAt = 40f;
            // The spot is moved to z = 42, behind the enemy at 40, so the agent must meet the
            // enemy before it can throw, and the long run gives tile 1 time to score first.
            SceneObject.FindAll<BasketBallSpotHandler>().Single(s => s.id == 3).Transform.Position = InLane(3, 42f);
        }
        BasketBallEnemy enemy = court.AddEnemy(InLane(3, enemyAt), health: 50f, damage: 20f);

        court.Fight();
        BasketBallAgent loser = court.Agents().Single(a => a.Tile!.id.id == 3);
        if (knockedOutLast)
        {
            Assert.True(court.Harness.RunUntil(() => court.Match.PlayerGoals == 2, 15f));
            // The target is already reached here, yet nothing is decided while one agent is still
            // uncounted.
            Assert.Equal((1, 0), (court.Match.NumberOfThrows, court.Decisions.Count));
            Assert.True(court.Harness.RunUntil(() => court.Match.NumberOfThrows == 2, 15f));
            // Decided at the collision, before the enemy's damage or its tackle has played out.
            Assert.Equal(5f, loser.Health!.CurrentHealth);
        }
        else
        {
            Assert.True(court.Harness.RunUntil(() => court.Match.NumberOfThrows == 1, 15f));
            Assert.True(loser.IsCounted);
            Assert.Empty(court.Decisions);
            Assert.True(court.Harness.RunUntil(() => court.Match.NumberOfThrows == 2, 15f));
            Assert.Equal(2, court.Match.PlayerGoals);
        }
        Assert.Equal(new[] { "complete" }, court.Decisions);
        // A level-1 agent deals only 3 damage, so the enemy with 50 health is still standing and
        // keeps its tag.
        Assert.Equal(ZoConstants.Tags.Enemy, enemy.SceneObject.Tag);
    }

    [Fact]
    public void Two_agents_arriving_in_one_frame_throw_one_after_the_other()
    {
        using var court = new CourtFixture(targetGoals: 4);
        // Tiles 1 and 3 are in the same row and have equally long runs, so both agents reach their
        // spots together and the throw queue has to separate them.
        court.Place(1, 1, 3);
        var releases = new List<float>();

        court.Fight();
        float start = Zorvan.Engine.Timing.GameTime.Time;
        // The limit of 1200 frames ends the loop when a throw never comes, so the count check
        // below fails instead of the test hanging.
        for (int frame = 0; frame < 1200 && releases.Count < 2; frame++)
        {
            // A release is recognised by the number of balls growing during a step, which makes
            // each recorded time exact to one frame. The range checked below, 3.5 to 3.65 around
            // the expected 3.55, leaves room for that.
            int before = court.Balls().Count;
            court.Harness.Step();
            if (court.Balls().Count > before)
            {
                releases.Add(Zorvan.Engine.Timing.GameTime.Time - start);
            }
        }

        Assert.Equal(2, releases.Count);
        // The second hop starts only after the first hop's release delay and its wait after the hop.
        Assert.InRange(releases[1] - releases[0], 1.55f + 2f - 0.05f, 1.55f + 2f + 0.1f);
    }

    /// <summary>
    /// Every ball adds 2, so the balls needed are half the target rounded up: 3 for a target of 5
    /// or 6, and 4 for 7. Two players reach only 4 goals and miss 5; three reach 6 and miss 7.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "failed")]
    [InlineData(3, 5, "complete")]
    [InlineData(3, 6, "complete")]
    [InlineData(3, 7, "failed")]
    public void Goals_come_in_twos_so_a_target_of_5_needs_three_balls(int players, int target, string result)
    {
        using var court = new CourtFixture(targetGoals: target);
        // The range takes the first tiles of the back row, one for each player, so every player
        // has a lane of its own.
        court.Place(1, new[] { 1, 2, 3 }[..players]);

        court.Fight();
        court.Harness.RunFor(30f);

        Assert.Equal(2 * players, court.Match.PlayerGoals);
        Assert.Equal(new[] { result }, court.Decisions);
    }

    [Fact]
    public void An_agent_whose_tile_no_spot_answers_is_counted_with_an_error_so_the_match_still_ends()
    {
        using var court = new CourtFixture(targetGoals: 2);
        court.Place(1, 1, 2);
        // With its spot renumbered to 99, tile 2 has no shooting spot of its own. If its agent
        // were not counted, the match would stay at one throw out of two and never be decided.
        foreach (BasketBallSpotHandler spot in SceneObject.FindAll<BasketBallSpotHandler>().Where(s => s.id == 2))
        {
            spot.id = 99;
        }

        court.Fight();
        court.Harness.RunFor(20f);

        Assert.Equal(2, court.Match.NumberOfThrows);
        Assert.Equal(new[] { "complete" }, court.Decisions);
        Assert.Contains(court.Harness.LogLines, line => line.StartsWith("[Error]") && line.Contains("no shooting spot answers tile 2"));
    }

    [Fact]
    public void A_board_agent_that_puts_no_player_on_the_court_is_counted_with_an_error()
    {
        using var court = new CourtFixture(targetGoals: 2);
        court.Place(1, 1, 2);
        // Emptying the template list leaves the agent on the board, where it still belongs to the
        // expected throws, while no player appears for it. Tile 1 alone brings the 2 goals.
        court.Tile(2).MergeableObject!.SpawnableObject!.templatesToSpawn = [];

        court.Fight();
        court.Harness.RunFor(20f);

        Assert.Equal(2, court.Match.NumberOfThrows);
        Assert.Equal(new[] { "complete" }, court.Decisions);
        Assert.Contains(court.Harness.LogLines, line => line.Contains("put no player on the court"));
    }

    [Fact]
    public void The_lane_behind_a_fighting_agent_waits_and_moves_on_when_the_exchange_ends()
    {
        using var court = new CourtFixture(targetGoals: 2);
        // Tile 8 leads the middle lane, tile 5 follows it.
        court.Place(3, 8, 5);
        court.AddEnemy(InLane(8, 4f), health: 9f, damage: 4f);

        court.Fight();
        BasketBallAgent follower = court.Agents().Single(a => a.Tile!.id.id == 5);
        // The idle animation is the visible sign of waiting. The leader survives its exchange, 11
        // health against 4 damage, so the follower has to start running again shortly afterwards,
        // and both score.
        Assert.True(court.Harness.RunUntil(() => follower.AnimationManager!.CurrentAnimation == BasketBallAnimations.Idle, 10f));
        Assert.Contains("Agent Paused", court.Harness.LogLines);
        Assert.True(court.Harness.RunUntil(() => follower.AnimationManager!.CurrentAnimation == BasketBallAnimations.Running, 3f));

        court.Harness.RunFor(25f);
        Assert.Equal(4, court.Match.PlayerGoals);
        Assert.Equal(new[] { "complete" }, court.Decisions);
    }

    [Fact]
    public void A_throw_flies_from_the_hand_to_the_hoop_over_control_points_a_sixth_in_and_half_the_distance_up()
    {
        using var court = new CourtFixture();
        BasketBallSpawner launcher = SceneObject.FindAll<BasketBallSpawner>()[0];
        var hand = new SceneObject("Hand");
        // The offsets 1.8 and 2.4 form a right triangle with a long side of exactly 3, which keeps
        // the expected points short: the direction is (0, 0.6, 0.8), so an inset of 0.5 moves 0.4
        // along z.
        hand.Transform.Position = CourtFixture.Hoop - new Vector3(0f, 1.8f, 2.4f);
        // The hand has to be set before Spawn, because the control points are laid out from the
        // starting point.
        launcher.SetStartingPointPos(hand.Transform);

        SceneObject ball = launcher.Spawn()!;

        // Distance 3: inset 0.5 from each end, both points at the chord's middle height plus 1.5.
        Assert.Equal(1f, launcher.AccuracyToCurveRatio, 5);
        Vector3 start = launcher.StartControlPoint!.Position;
        Vector3 end = launcher.EndControlPoint!.Position;
        Assert.Equal(new Vector3(0f, 1.2f + 0.9f + 1.5f, 11.6f + 0.4f), start, new Vector3Comparer());
        Assert.Equal(new Vector3(0f, 1.2f + 0.9f + 1.5f, 14f - 0.4f), end, new Vector3Comparer());
        Zorvan.Game.Fight.Movement.ZoBezierCurve curve = ball.GetComponent<Zorvan.Game.Fight.Movement.ZoBezierCurve>()!;
        Assert.True(curve.IsFlying);
        Assert.Equal(new[] { launcher.StartControlPoint, launcher.EndControlPoint }, curve.controlPoints);
        // The ball template leaves its collider solid, so this shows that the ball has become a
        // trigger by the time it is in flight.
        Assert.True(ball.GetComponent<Zorvan.Engine.Physics.SphereCollider>()!.IsTrigger);
    }

    /// <summary>
    /// Compares points with a tolerance of 0.0001, since the control points come from float
    /// arithmetic and may miss the written values by a rounding error.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Points that count as equal under a tolerance must share a hash code, and a constant is a
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Two_lanes_knocked_out_by_one_enemy_at_once_both_move_on_when_its_tackle_ends()
    {
        using var court = new CourtFixture(targetGoals: 2);
        // Tiles 4 and 5 meet one wide enemy in the same step; tiles 1 and 2 wait behind them in their lanes.
        court.Place(1, 1, 2, 4, 5);
        // Centred on x = -1.5 and 3.4 wide, the enemy covers -3.2 to 0.2 and so reaches into the
        // lanes at x = -3 and x = 0. Its 500 health outlasts all the agents.
        court.AddEnemy(new Vector3(-1.5f, 0f, 5f), health: 500f, damage: 20f, width: 3.4f);

        court.Fight();
        court.Harness.RunFor(30f);

        // All four must be counted: if either lane stayed paused after the shared tackle, the
        // agent waiting in it would never reach the enemy and the match would not end.
        Assert.Equal(4, court.Match.NumberOfThrows);
        Assert.Equal(new[] { "failed" }, court.Decisions);
        Assert.All(court.Agents(), agent => Assert.True(agent.IsCounted));
    }

    [Fact]
    public void The_debug_throw_key_needs_the_developer_switch_and_a_running_match()
    {
        using var court = new CourtFixture(targetGoals: 2);
        court.Place(1, 1);

        // The three taps cover the cases in turn: switch off, switch on without a match, and
        // switch on during a match. Only the last may produce a ball.
        court.Harness.TapKey(Key.B);
        ZoDeveloperKeys.Enabled = true;
        court.Harness.TapKey(Key.B);
        // Three seconds pass before the check, so a ball or decision that came with a delay would
        // be noticed as well.
        court.Harness.RunFor(3f);
        Assert.Empty(court.Balls());
        Assert.Empty(court.Decisions);

        court.Fight();
        court.Harness.TapKey(Key.B);
        Assert.NotEmpty(court.Balls());
    }
}
