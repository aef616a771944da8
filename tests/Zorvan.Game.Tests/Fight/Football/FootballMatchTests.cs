using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Football;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballMatchTests
{
    [Fact]
    public void A_board_with_agents_on_row_one_only_skips_the_empty_rows_and_plays_to_the_end()
    {
        using var pitch = new PitchFixture(targetGoals: 2);
        pitch.Fill(1, 2);

        pitch.Fight();
        Assert.Equal(1, pitch.Match.currentRow);
        Assert.Equal(2, pitch.Sequencer.ExpectedAgents);

        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 30f));
        Assert.Equal(["row 1", "kick 1", "kick 2", "complete"], pitch.Events);
        Assert.Equal(2, pitch.Match.PlayerGoals);
    }

    [Fact]
    public void The_balls_left_to_play_count_down_as_each_kicked_ball_is_done()
    {
        using var pitch = new PitchFixture(targetGoals: 2);
        pitch.Fill(1, 2);

        pitch.Fight();
        Assert.Equal(2, pitch.Match.BallsLeft);
        Assert.True(pitch.Harness.RunUntil(() => pitch.Match.BallsLeft != 2, 30f));
        Assert.Equal(1, pitch.Match.BallsLeft);
        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 30f));

        Assert.Equal(0, pitch.Match.BallsLeft);
    }

    [Fact]
    public void A_board_of_two_rows_starts_with_its_back_row_although_the_kick_sequencer_hears_the_fight_first()
    {
        using var pitch = new PitchFixture(targetGoals: 3);
        pitch.Board.rowCount = 2;
        // Listening again makes the sequencer the newest listener, which hears the fight before the board.
        pitch.Sequencer.Enabled = false;
        pitch.Sequencer.Enabled = true;
        pitch.Fill(1, 4, 5);

        pitch.Fight();
        Assert.Equal(2, pitch.Match.currentRow);

        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 40f));
        Assert.Equal(["row 2", "kick 4", "kick 5", "row 1", "kick 1", "complete"], pitch.Events);
        Assert.Equal(3, pitch.Match.PlayerGoals);
    }

    [Fact]
    public void A_row_call_heard_after_nested_skips_counts_the_current_row_rather_than_the_row_it_carries()
    {
        using var pitch = new PitchFixture(targetGoals: 1);
        pitch.Fill(1, 2, 3, 4);
        // The outer call of row 2, delivered after a nested call inside it has already moved the match to row 1.
        pitch.Match.currentRow = 1;

        FootballPlayerBaseEvent.CallRowForAction(2);

        Assert.Equal(3, pitch.Sequencer.ExpectedAgents);
        Assert.Equal(0, pitch.Sequencer.AgentsReached);
    }

    [Fact]
    public void A_full_board_plays_its_rows_from_the_front_down_kicking_in_spot_order_and_decides_only_after_the_last_row()
    {
        using var pitch = new PitchFixture(targetGoals: 10);
        pitch.Fill(1, 2, 3, 4, 5, 6, 7, 8, 9);

        pitch.Fight();

        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 90f));
        Assert.Equal(
            ["row 3", "kick 7", "kick 8", "kick 9", "row 2", "kick 4", "kick 5", "kick 6", "row 1", "kick 1", "kick 2", "kick 3", "failed"],
            pitch.Events);
        Assert.Equal(9, pitch.Match.PlayerGoals);
        // The agents and balls of the earlier rows have left the pitch.
        Assert.Equal(3, SceneObject.FindAll<FootballAgent>().Count);
    }

    [Fact]
    public void Arrived_agents_face_along_their_spot_towards_the_goal_and_show_their_held_ball()
    {
        using var pitch = new PitchFixture(targetGoals: 1);
        pitch.Fill(3);
        pitch.Fight();

        FootballSpotHandler spot = pitch.Spot(3);
        Assert.True(pitch.Harness.RunUntil(() => spot.HasAgent, 10f));
        pitch.Harness.RunFor(0.6f);

        FootballAgent agent = spot.agent!;
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitZ) > 0.99f, $"faces {agent.Transform.Forward}");
        SceneObject held = spot.footballSpawner!.fakeFootball[0];
        Assert.True(held.ActiveSelf);
        Assert.Equal(new Vector3(0.4f), held.Transform.LocalScale);
    }

    [Fact]
    public void A_surviving_enemy_stops_the_ball_for_no_goal_and_a_felling_ball_still_scores_while_the_enemy_flies_as_a_ragdoll()
    {
        using var pitch = new PitchFixture(targetGoals: 2, ballDamage: 3f);
        FootballEnemy enemy = pitch.AddEnemy(new Vector3(2f, 0f, 12f), health: 5f);
        pitch.Fill(1, 2, 3);
        pitch.Fight();

        Assert.True(pitch.Harness.RunUntil(() => !enemy.SceneObject.ActiveSelf, 30f));
        Assert.Equal(0, pitch.Match.PlayerGoals);
        Assert.Equal(["row 1", "kick 1", "kick 2"], pitch.Events);
        Assert.True(enemy.Triggered);

        SceneObject ragdoll = SceneObject.FindAll<RigidBody>().Select(b => b.SceneObject.Transform.Root.SceneObject).First(o => o.Name == "Ragdoll");
        BallWatch felling = SceneObject.FindAll<BallWatch>().Last();
        Vector3 ballVelocity = felling.VelocityAtLastStep;
        Assert.True(ballVelocity.Length() > 1f);
        foreach (RigidBody part in ragdoll.GetComponentsInChildren<RigidBody>())
        {
            Assert.Equal(ballVelocity.X, part.Velocity.X, 3);
            Assert.Equal(ballVelocity.Z, part.Velocity.Z, 3);
        }

        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 30f));
        Assert.Equal(["row 1", "kick 1", "kick 2", "kick 3", "complete"], pitch.Events);
        Assert.Equal(2, pitch.Match.PlayerGoals);
        Assert.Equal(1f, pitch.TimeScaleAtResult);
    }

    [Theory]
    [InlineData(true, false, false, "Ragdoll")]
    [InlineData(false, true, false, "Explosion")]
    [InlineData(true, false, true, "Ragdoll")]
    [InlineData(false, true, true, "Explosion")]
    public void A_felled_enemy_leaves_the_pitch_however_it_goes_down_and_its_ball_still_scores(bool ragdoll, bool explosion, bool rides, string leaves)
    {
        using var pitch = new PitchFixture(targetGoals: 1, ballDamage: 3f);
        FootballEnemy enemy = pitch.AddEnemy(new Vector3(2f, 0f, 12f), health: 3f, withRagdoll: ragdoll, withExplosion: explosion, rides: rides);
        pitch.Fill(2);
        pitch.Fight();
        Assert.True(enemy.healthBar!.SceneObject.ActiveSelf);

        Assert.True(pitch.Harness.RunUntil(() => pitch.Result is not null, 30f));
        Assert.Equal("complete", pitch.Result);
        Assert.Equal(1, pitch.Match.PlayerGoals);
        pitch.Harness.Step();
        Assert.False(enemy.IsAlive && enemy.SceneObject.ActiveInHierarchy);
        Assert.Empty(SceneObject.FindAllWithTag(Zorvan.Game.Core.ZoConstants.Tags.Enemy));
        Assert.False(enemy.healthBar!.SceneObject.ActiveSelf);
        Assert.Contains(pitch.Harness.Run.Objects, o => o.Name == leaves);
    }
}
