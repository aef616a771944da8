using Tovrin.Content.Scenes;
using Tovrin.Content.Tests.Match;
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

    [Theory]
    // Six players of six levels (no pair) on the first six tiles, three tiles empty: the players move onto them.
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, -1, -1, -1 }, 0)]
    // A full board with a pair of its lowest level and no spawn to be had: the lowest player is sold to open a tile.
    [InlineData(new[] { 0, 0, 1, 2, 3, 4, 5, 6, 7 }, 1)]
    public void A_lost_level_is_fought_again_on_another_arrangement_of_its_players(int[] levelAt, int sales)
    {
        ShippedLevelPlay.StoreBoard(_harness, 35, (ids, tile) => levelAt[tile] >= 0 ? ids[levelAt[tile]] : null);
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
        Assert.Equal(sales, player.Tally.Sales);
        Assert.Equal(0, player.Tally.Merges + player.Tally.SpawnsBought);
        int[] before = arrangements[0].OfType<int>().Order().ToArray();
        int[] after = arrangements[1].OfType<int>().Order().ToArray();
        Assert.Equal(before.Skip(sales), after);
        Assert.NotEqual(arrangements[0].Select(id => id is null), arrangements[1].Select(id => id is null));
    }
}
