using Tovrin.Content.Scenes;
using Tovrin.Content.Tests.Match;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Autoplay;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The autoplay player on a full board with no pair left, in a level it loses.</summary>
public sealed class AutoplaySaleTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_lost_level_tried_again_with_no_pair_on_a_full_board_sells_the_lowest_player_once_before_fighting()
    {
        // Every level of the table once from the bottom, the top level (which never merges) filling the rest.
        int lowest = 0;
        ShippedLevelPlay.StoreBoard(_harness, 35, (ids, tile) =>
        {
            lowest = ids[0];
            return ids[Math.Min(tile, ids.Length - 1)];
        });
        ZoGameManager.Points = 5_000_000;
        _harness.LoadScene(LevelScene.NameOf(35));

        var player = new AutoplayPlayer(seed: 1, AutoplayAds.Never);
        int failed = 0;
        ZoLevelManager.onLevelFailed += () => failed++;
        // Whatever the board, each fight is lost at once: what is under test is the player's next try.
        var loser = new LoseOnFight();
        loser.ZoEventStartListening();
        bool Step()
        {
            player.BeforeFrame(_harness.Run);
            _harness.Step();
            return failed >= 2;
        }
        Assert.True(_harness.RunUntil(Step, 120f));

        Assert.Equal(1, player.Tally.Sales);
        Assert.Equal(0, player.Tally.Merges);
        Assert.Equal(1, player.Tally.SpawnsBought);
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        Assert.Equal(9, board.GetFilledTilesCount());
        Assert.Equal(1, board.tiles.Count(t => t.MergeableObject?.GetId().id == lowest));
    }
}
