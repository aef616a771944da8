using Tovrin.Content.Data;
using Tovrin.Content.Screens;

namespace Tovrin.Content.Tests.Screens;

public sealed class FailedPanelLineTests
{
    private static readonly int[] _enemies = [1, 3, 2, 0, 0, 0, 0, 0, 0];
    private static readonly int[] _bossEnemies = [2, 2, 2, 0, 4, 0, 0, 0, 0];

    [Theory]
    [InlineData(Sports.BasketBall, false, 4, 2, 2, FailedPanelLine.CloseLine)]
    [InlineData(Sports.BasketBall, false, 6, 2, 2, "Merge up to level 4 to beat the level-3 enemy")]
    [InlineData(Sports.BasketBall, true, 6, 0, 3, "Merge up to level 5 to beat this boss")]
    [InlineData(Sports.BasketBall, true, 2, 0, 3, FailedPanelLine.CloseLine)]
    [InlineData(Sports.BasketBall, true, 2, 0, 3, "Merge up to level 5 to beat this boss", true)]
    [InlineData(Sports.BasketBall, true, 2, 0, 6, "Fill every tile: each player is another shot", true)]
    [InlineData(Sports.Football, false, 3, 2, 1, FailedPanelLine.CloseLine)]
    [InlineData(Sports.Football, false, 3, 1, 1, "Merge up to level 4 to beat the level-3 enemy")]
    [InlineData(Sports.Football, false, 5, 1, 5, "Fill every tile: each player is another shot")]
    [InlineData(Sports.Punching, false, 1, 0, 3, FailedPanelLine.CloseLine)]
    [InlineData(Sports.Punching, false, 1, 0, 2, "Merge up to level 4 to beat the level-3 enemy")]
    public void A_lost_match_says_so_close_only_one_score_short_and_otherwise_names_what_would_help(
        Sports sport, bool boss, int target, int scored, int best, string expected, bool bossStanding = false)
    {
        var level = new LevelData(7, sport, tutorial: false, boss, target, boss ? _bossEnemies : _enemies);

        Assert.Equal(expected, FailedPanelLine.For(level, scored, best, bossStanding));
    }
}
