using Tovrin.Content.Data;
using Tovrin.Content.Match;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

public sealed class MatchScaffoldingTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_tile_names_its_own_spot_and_links_to_the_tile_behind_it_from_the_front_row_back(int levelNumber)
    {
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        ZoTile[] tiles = SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles;

        foreach (ZoTile tile in tiles)
        {
            Assert.Equal(tile.id.id, tile.GetComponent<ZoDestinationHolder>()!.destinationId);
            ZoPreviousTile link = tile.GetComponent<ZoPreviousTile>()!;
            int? behind = link.PreviousTile?.tile?.id.id;
            Assert.Equal(tile.id.id > MatchLanes.Columns ? tile.id.id - MatchLanes.Columns : null, behind);
        }
    }

    [Fact]
    public void Enemies_stand_tagged_with_health_by_level_and_their_bars_hidden_until_the_fight()
    {
        LevelData level = LevelTable.Get(5);
        _harness.LoadScene(LevelScene.NameOf(level.number));
        _harness.Step();

        var enemies = SceneObject.FindAll<ZoHealth>().Where(h => h.CompareTag(ZoConstants.Tags.Enemy)).ToList();
        Assert.Equal(level.enemyLevels.Count(l => l > 0), enemies.Count);
        ZoHealth boss = Assert.Single(enemies, e => e.Name == "Boss");
        Assert.Equal(MatchEnemies.Data(level.enemyLevels[MatchEnemies.BossTile], boss: true, LevelTable.CollisionPoints(level.number)).Health, boss.CurrentHealth);
        Assert.All(SceneObject.FindAll<ZoHealthBar>(), bar => Assert.False(bar.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_fight_hides_the_board_models_and_plays_match_agents_with_the_level_s_health_and_a_trigger_ahead()
    {
        _harness.LoadScene(LevelScene.NameOf(3));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        board.SpawnBaseObject();
        board.SpawnBaseObject();
        _harness.Step();
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;

        ui.fightButton!.button!.Click();
        _harness.Step(2);

        Assert.All(SceneObject.FindAll<BoardModelHider>(), hider => Assert.False(hider.model!.ActiveSelf));
        List<ZoSpawnedObject> matchAgents = SceneObject.FindAll<ZoSpawnedObject>();
        Assert.Equal(2, matchAgents.Count);
        foreach (ZoSpawnedObject agent in matchAgents)
        {
            Assert.True(agent.SceneObject.ActiveInHierarchy);
            Assert.Equal(7f, agent.GetComponent<ZoHealth>()!.CurrentHealth);
            Assert.True(agent.GetComponent<RigidBody>()!.IsKinematic);
            SphereCollider trigger = agent.GetComponentInChildren<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.True(trigger.Transform.LocalPosition.Z > 0f);
        }
    }
}
