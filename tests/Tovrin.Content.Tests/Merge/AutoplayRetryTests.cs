using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Autoplay;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The autoplay player trying a lost level again on a board with empty tiles and nothing to buy.</summary>
public sealed class AutoplayRetryTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_lost_level_is_fought_again_on_another_arrangement_of_the_same_players()
    {
        ZoGameManager.LevelNumber = 35;
        _harness.LoadScene(LevelScene.NameOf(35));
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        // Six players of six levels (no pair) on the first six tiles, three tiles empty, and no points to spawn.
        int[] ids = board.data!.mergerData.Select(row => row.id).Order().Take(6).ToArray();
        for (int i = 0; i < board.tiles.Length; i++)
        {
            board.tiles[i].DestroyMergeableObject();
            if (i < ids.Length)
            {
                board.SpawnBaseObject(ids[i], board.tiles[i]);
            }
        }
        ZoGameManager.Points = 0;
        // A price no failed reward reaches.
        ZoMergerLevelManager.RequiredPointsToSpawnOnLevelStart = 100_000_000;
        _harness.LoadScene(LevelScene.NameOf(35));

        var player = new AutoplayPlayer(seed: 1, AutoplayAds.Never);
        var arrangements = new List<int?[]>();
        int failed = 0;
        ZoLevelManager.onLevelFailed += () =>
        {
            failed++;
            arrangements.Add(SceneObject.FindFirst<ZoMergerPlayerBase>()!.tiles.Select(t => t.MergeableObject?.GetId().id).ToArray());
        };
        var loser = new LoseOnFight();
        loser.ZoEventStartListening();
        int movesBeforeRetry = -1;
        bool Step()
        {
            player.BeforeFrame(_harness.Run);
            _harness.Step();
            if (failed == 1 && movesBeforeRetry < 0)
            {
                movesBeforeRetry = player.Tally.Moves;
            }
            return failed >= 2;
        }
        Assert.True(_harness.RunUntil(Step, 120f));

        // The first try is fought as the board stands; the retry moves three players onto empty tiles first.
        Assert.Equal(0, movesBeforeRetry);
        Assert.Equal(3, player.Tally.Moves);
        Assert.Equal(0, player.Tally.Merges + player.Tally.SpawnsBought + player.Tally.Sales);
        Assert.Equal(arrangements[0].OfType<int>().Order(), arrangements[1].OfType<int>().Order());
        Assert.NotEqual(arrangements[0], arrangements[1]);
    }
}
