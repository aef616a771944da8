using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Stats;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Tests.Merge;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Progression.Stats;

public sealed class PlayerStatsTrackerTests
{
    private static void Decide(ZoLevelManager level, bool won)
    {
        level.SetLevelState(ZoLevelState.Progress);
        if (won)
        {
            level.LevelComplete();
        }
        else
        {
            level.LevelFailed();
        }
    }

    [Fact]
    public void A_level_scene_counts_time_played_in_whole_seconds_only_while_not_paused_and_keeps_the_rest_when_it_ends()
    {
        PlayerStatsTracker? tracker = null;
        using var board = new BoardFixture(buildMore: () => tracker = new SceneObject("Stats").AddComponent<PlayerStatsTracker>());

        board.Harness.RunFor(PlayerStatsTracker.SaveInterval + 0.2f);
        Assert.Equal(10, PlayerStats.SecondsPlayed);
        GameTime.Paused = true;
        board.Harness.RunFor(5f);
        GameTime.Paused = false;
        board.Harness.RunFor(2.5f);
        Assert.Equal(10, PlayerStats.SecondsPlayed);

        tracker!.Enabled = false;

        Assert.Equal(12, PlayerStats.SecondsPlayed);
    }

    [Fact]
    public void A_level_scene_counts_its_results_for_its_sport_its_rewarded_ads_and_the_best_agent_a_frame_after_a_merge_until_it_ends()
    {
        PlayerStatsTracker? tracker = null;
        using var board = new BoardFixture(buildMore: () => tracker = new SceneObject("Stats").AddComponent<PlayerStatsTracker>());
        tracker!.board = board.Base;
        AdNetwork.Settings = AdNetworkSettings.Instant();
        AdNetwork.Settings.rewardedCountdown = 0.5f;
        ZoMergerLevelManager.Sport = Sports.BasketBall;
        ZoLevelManager level = new SceneObject("Level").AddComponent<ZoLevelManager>();

        Decide(level, won: true);
        Decide(level, won: false);
        Assert.True(board.Harness.RunUntil(() => ZoAds.Instance.IsRewardedAvailable(), 2f));
        ZoAdsEvent.ShowRewarded(null, null);
        board.Harness.RunFor(1f);
        board.Base.SpawnBaseObject();
        board.Base.SpawnBaseObject();
        board.Harness.Step();
        Assert.Equal(1, PlayerStats.BestAgentLevel);
        ZoTile[] filled = board.Base.tiles.Where(t => !t.IsEmpty).ToArray();
        board.Drag(filled[0].MergeableObject!, filled[0], filled[1]);
        board.Harness.Step();

        Assert.Equal((1, 1), (PlayerStats.Won(Sports.BasketBall), PlayerStats.Lost(Sports.BasketBall)));
        Assert.Equal(0, PlayerStats.Won(Sports.Football));
        Assert.Equal(1, PlayerStats.RewardedAds);
        Assert.Equal(2, PlayerStats.BestAgentLevel);

        tracker.Enabled = false;
        Decide(level, won: true);
        Decide(level, won: false);
        Assert.True(board.Harness.RunUntil(() => AdNetwork.Presentation?.Close() ?? false, 1f));
        Assert.True(board.Harness.RunUntil(() => ZoAds.Instance.IsRewardedAvailable(), 2f));
        ZoAdsEvent.ShowRewarded(null, null);
        board.Harness.RunFor(1f);
        board.Base.SpawnBaseObject(4, board.Tile(5));
        board.Base.SpawnBaseObject();
        board.Harness.Step(2);

        Assert.Equal((1, 1), (PlayerStats.Won(Sports.BasketBall), PlayerStats.Lost(Sports.BasketBall)));
        Assert.Equal(1, PlayerStats.RewardedAds);
        Assert.Equal(2, PlayerStats.BestAgentLevel);
    }
}
