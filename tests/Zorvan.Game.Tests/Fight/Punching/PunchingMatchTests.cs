using Zorvan.Game.Fight.Punching;

namespace Zorvan.Game.Tests.Fight.Punching;

public sealed class PunchingMatchTests
{
    // Lane x positions of the three board columns.
    private const float Left = -RingFixture.TileSpacing;
    private const float Middle = 0f;

    // Tile 8 stands at z 1.25 and its boxer's reach ends 0.9 further: both touch on the first physics step.
    [Theory]
    [InlineData(1.9f, RingFixture.FinishZ)]
    [InlineData(RingFixture.FinishZ + 3f, 1.25f)]
    public void A_boxer_touching_an_enemy_or_the_finish_on_its_first_physics_step_fights_or_arrives(float enemyZ, float finishZ)
    {
        using var ring = new RingFixture(
            [new Boxer(8, Health: 3f, Damage: 1f)],
            [new Rival(Middle, enemyZ, Health: 1f, Damage: 0f)],
            finishZ: finishZ);

        ring.Fight();

        Assert.True(ring.PlayToEnd(), "the level never ended");
        Assert.Equal("complete", ring.Outcome);
        Assert.Equal(enemyZ < finishZ ? 0f : 1f, ring.Enemies[0].Health!.CurrentHealth);
    }

    [Fact]
    public void Health_lost_wears_the_punch_down_by_the_same_amount()
    {
        using var ring = new RingFixture(
            [new Boxer(8, Health: 3f, Damage: 1f)],
            [new Rival(Middle, 4f, Health: 10f, Damage: 0.5f), new Rival(Middle, 6.5f, Health: 10f, Damage: 0f)]);

        ring.Fight();
        Assert.True(ring.PlayToEnd());

        PunchingAgent agent = ring.Agent(8);
        Assert.Equal(2.5f, agent.Health!.CurrentHealth);
        Assert.Equal(0.5f, agent.damageAmount);
        Assert.Equal(9f, ring.Enemies[0].Health!.CurrentHealth);
        Assert.Equal(9.5f, ring.Enemies[1].Health!.CurrentHealth);
        Assert.Equal("complete", ring.Outcome);
    }

    [Fact]
    public void A_fighter_weakened_below_zero_keeps_its_negative_damage_and_its_punch_does_not_heal()
    {
        using var ring = new RingFixture(
            [new Boxer(8, Health: 5f, Damage: 2f), new Boxer(5, Health: 5f, Damage: 1f), new Boxer(7, Health: 5f, Damage: 1f)],
            [
                new Rival(Middle, 5f, Health: 10f, Damage: 1f),
                new Rival(Left, 4f, Health: 10f, Damage: 2f),
                new Rival(Left, 6.5f, Health: 3f, Damage: 1f),
            ]);

        ring.Fight();
        Assert.True(ring.PlayToEnd());

        // Middle lane: the enemy of damage 1 took 2 and ends at -1, then -2 after the second boxer's punch.
        Assert.Equal(-2f, ring.Enemies[0].damageAmount);
        Assert.Equal(7f, ring.Enemies[0].Health!.CurrentHealth);
        Assert.Equal(4f, ring.Agent(8).Health!.CurrentHealth);
        // The second boxer met that enemy at -1 and took nothing.
        Assert.Equal((5f, 1f), (ring.Agent(5).Health!.CurrentHealth, ring.Agent(5).damageAmount));
        // Left lane: the boxer of damage 1 took 2, punched the next enemy at -1 (which took nothing) and took 1 more.
        Assert.Equal((2f, -2f), (ring.Agent(7).Health!.CurrentHealth, ring.Agent(7).damageAmount));
        Assert.Equal((3f, 1f), (ring.Enemies[2].Health!.CurrentHealth, ring.Enemies[2].damageAmount));
        Assert.Equal("complete", ring.Outcome);
    }

    [Theory]
    [InlineData(1f, 1f, "failed", 0)]
    [InlineData(1f, 9f, "complete", 1)]
    [InlineData(9f, 9f, "complete", 2)]
    public void The_level_is_decided_when_every_boxer_has_arrived_or_been_knocked_out(float leftHealth, float middleHealth, string outcome, int arrived)
    {
        using var ring = new RingFixture(
            [new Boxer(7, leftHealth), new Boxer(8, middleHealth)],
            [new Rival(Left, 5f, Health: 20f, Damage: 3f), new Rival(Middle, 5f, Health: 20f, Damage: 3f)]);

        ring.Fight();
        Assert.Equal(2, ring.Manager.TotalAgents);
        Assert.True(ring.PlayToEnd());

        Assert.Equal(outcome, ring.Outcome);
        Assert.Equal(arrived, ring.Manager.PlayersReached);
        Assert.Equal(arrived, ring.GoalsShown);
        Assert.Equal(2, ring.Manager.NumberOfPlayersPerformed);
    }

    [Theory]
    [InlineData(0.25f, 0.4f, 4f)]
    [InlineData(0.4f, 0.25f, 5f)]
    public void A_boxer_knocked_out_mid_exchange_stays_down_and_the_lane_behind_it_moves_on(float agentDelay, float enemyDelay, float enemyHealthAfter)
    {
        using var ring = new RingFixture(
            [new Boxer(8, Health: 1f, Damage: 1f, Delay: agentDelay), new Boxer(5, Health: 10f, Damage: 1f)],
            [new Rival(Middle, 5f, Health: 5f, Damage: 1f, Delay: enemyDelay)]);

        ring.Fight();
        Assert.True(ring.PlayToEnd());

        PunchingAgent fallen = ring.Agent(8);
        // Its own hit counts only when it lands before the enemy's; the cut-short punch deals nothing.
        Assert.Equal(enemyHealthAfter - 1f, ring.Enemies[0].Health!.CurrentHealth);
        Assert.Equal(PunchingAgentAnimations.Death, fallen.AnimationManager!.CurrentAnimation);
        Assert.Equal("Untagged", fallen.SceneObject.Tag);
        Assert.True(fallen.colliderHandler!.collider!.IsTrigger);
        Assert.True(fallen.NavmeshNavmeshAgentController!.agent!.IsStopped);
        Assert.True(fallen.Transform.Position.Z < 5f - PunchingAgent.KnockBackDistance + 0.5f);
        Assert.Equal(["Pause 8", "UnPause 8", "Pause 5", "UnPause 5"], ring.LaneEvents);
        Assert.Equal(PunchingAgentAnimations.Victory, ring.Agent(5).AnimationManager!.CurrentAnimation);
        Assert.Equal(("complete", 1), (ring.Outcome, ring.Manager.PlayersReached));
    }

    [Fact]
    public void A_second_contact_while_punching_starts_no_second_punch_and_no_second_resume()
    {
        using var ring = new RingFixture(
            [new Boxer(8, Health: 5f, Damage: 1f), new Boxer(5, Health: 5f, Damage: 1f)],
            [new Rival(Middle - 0.3f, 5f, Health: 5f, Damage: 1f), new Rival(Middle + 0.3f, 5f, Health: 5f, Damage: 1f)]);

        ring.Fight();
        Assert.True(ring.PlayToEnd());

        // Each boxer was punched by both enemies but landed its own punch on the first one only; that enemy's
        // punch was worn down to nothing by the time the second boxer came.
        Assert.Equal([3f, 5f], ring.Enemies.Select(e => e.Health!.CurrentHealth).Order());
        Assert.Equal(3f, ring.Agent(8).Health!.CurrentHealth);
        Assert.Equal(4f, ring.Agent(5).Health!.CurrentHealth);
        Assert.Equal(["Pause 8", "Pause 8", "UnPause 8", "Pause 5", "Pause 5", "UnPause 5"], ring.LaneEvents);
        Assert.Equal(("complete", 2), (ring.Outcome, ring.Manager.PlayersReached));
    }

    [Fact]
    public void A_boxer_hit_again_after_its_knock_out_is_counted_once()
    {
        // The middle boxer falls to the first of two punches; counted twice, the match would be decided (lost)
        // before the left boxer reaches the line.
        using var ring = new RingFixture(
            [new Boxer(7, Health: 1f), new Boxer(8, Health: 1f)],
            [new Rival(Middle - 0.3f, 3f, Health: 5f, Damage: 1f), new Rival(Middle + 0.3f, 3f, Health: 5f, Damage: 1f)]);

        ring.Fight();
        Assert.True(ring.PlayToEnd());

        Assert.Equal(("complete", 1, 2), (ring.Outcome, ring.Manager.PlayersReached, ring.Manager.NumberOfPlayersPerformed));
    }

    [Fact]
    public void A_boxer_crossing_two_finish_volumes_arrives_once()
    {
        using var ring = new RingFixture([new Boxer(8, Health: 1f)], [], buildMore: () =>
        {
            var second = new Zorvan.Engine.Objects.SceneObject("Second finish line");
            second.Transform.Position = new System.Numerics.Vector3(0f, 1f, RingFixture.FinishZ + 0.6f);
            second.AddComponent<Zorvan.Engine.Physics.BoxCollider>().IsTrigger = true;
            second.AddComponent<PunchingFinishLine>();
        });

        ring.Fight();
        Assert.True(ring.PlayToEnd());
        ring.Harness.RunFor(1f);

        Assert.Equal((1, 1, 1), (ring.Manager.PlayersReached, ring.GoalsShown, ring.Manager.NumberOfPlayersPerformed));
        Assert.Equal(PunchingAgentAnimations.Victory, ring.Agent(8).AnimationManager!.CurrentAnimation);
    }
}
