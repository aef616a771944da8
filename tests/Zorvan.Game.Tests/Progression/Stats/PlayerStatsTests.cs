using Zorvan.Engine.Hosting;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Progression.Stats;

namespace Zorvan.Game.Tests.Progression.Stats;

public sealed class PlayerStatsTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData("WWLWWW", 3, 3)]
    [InlineData("WWWL", 0, 3)]
    [InlineData("LLL", 0, 0)]
    [InlineData("WLWLW", 1, 1)]
    public void The_win_streak_counts_wins_in_a_row_and_the_longest_one_is_kept(string results, int streak, int longest)
    {
        foreach (char result in results)
        {
            PlayerStats.CountMatch(Sports.Punching, result == 'W');
        }

        Assert.Equal(streak, PlayerStats.WinStreak);
        Assert.Equal(longest, PlayerStats.LongestWinStreak);
        Assert.Equal(results.Count(c => c == 'W'), PlayerStats.Won(Sports.Punching));
        Assert.Equal(results.Count(c => c == 'L'), PlayerStats.Lost(Sports.Punching));
        Assert.Equal(0, PlayerStats.Won(Sports.Football) + PlayerStats.Lost(Sports.BasketBall));
    }

    [Fact]
    public void Every_wallet_write_counts_as_earned_or_spent_and_a_counter_saturates_instead_of_wrapping()
    {
        ZoGameManager.Points = 1000;
        ZoGameManager.AddPoints(-40);
        ZoGameManager.AddPoints(250);
        ZoGameManager.Points = 1210;

        // 150000 → 1000 spends 149000, −40 spends, +250 earns; writing the same balance again counts nothing.
        Assert.Equal(250, PlayerStats.PointsEarned);
        Assert.Equal(149000 + 40, PlayerStats.PointsSpent);

        Preferences.SetInt(PlayerStats.PointsEarnedKey, int.MaxValue - 5);
        ZoGameManager.Points = int.MaxValue;
        Assert.Equal(int.MaxValue, PlayerStats.PointsEarned);
    }

    [Fact]
    public void The_best_agent_level_only_rises()
    {
        PlayerStats.ReachAgentLevel(4);
        PlayerStats.ReachAgentLevel(2);
        Assert.Equal(4, PlayerStats.BestAgentLevel);
    }

    [Theory]
    [InlineData(0, "0 min")]
    [InlineData(59, "0 min")]
    [InlineData(754, "12 min")]
    [InlineData(3599, "59 min")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(7500, "2 h 05 min")]
    public void Time_played_reads_in_hours_and_minutes(int seconds, string shown) =>
        Assert.Equal(shown, PlayerStats.FormatTimePlayed(seconds));

    [Fact]
    public void The_save_file_carries_every_key_of_the_record()
    {
        Assert.Equal(
            [
                "ZoStatsWonFootball", "ZoStatsLostFootball", "ZoStatsWonPunching", "ZoStatsLostPunching", "ZoStatsWonBasketBall",
                "ZoStatsLostBasketBall", "ZoStatsBestAgentLevel", "ZoStatsPointsEarned", "ZoStatsPointsSpent", "ZoStatsRewardedAds",
                "ZoStatsSecondsPlayed", "ZoStatsWinStreak", "ZoStatsLongestWinStreak",
            ],
            PlayerStats.Keys);
    }
}
