using Tovrin.Desktop.Autoplay;
using Tovrin.Desktop.Balance;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop.Tests.Balance;

public sealed class BalanceReportTests
{
    private static AutoplayLevelRow Row(int index, int level, int attempt, string result, int before, int after, long spent = 0, int reward = 0, long refunded = 0) => new()
    {
        PointsRefunded = refunded,
        Index = index,
        Level = level,
        Attempt = attempt,
        Result = result,
        PointsBefore = before,
        PointsAfter = after,
        PointsSpent = spent,
        SpawnPrice = 15040,
        Reward = reward,
    };

    [Fact]
    public void A_level_counts_its_first_tries_tries_until_won_and_what_won_and_lost_tries_brought_in()
    {
        SeedRun[] runs =
        [
            new(1, AutoplayAds.Never, [Row(1, 1, 1, "complete", 100, 200), Row(2, 2, 1, "failed", 200, 210, reward: 1504), Row(3, 2, 2, "complete", 210, 400, spent: 50, reward: 30040)], false),
            new(2, AutoplayAds.Never, [Row(1, 1, 1, "complete", 100, 150), Row(2, 2, 1, "complete", 150, 300, reward: 30040)], false),
            new(3, AutoplayAds.Never, [Row(1, 1, 1, "failed", 100, 90), Row(2, 1, 2, "failed", 90, 95)], true),
        ];

        IReadOnlyList<LevelBalance> levels = LevelBalance.Of(runs, 35);

        LevelBalance first = levels[0];
        Assert.Equal((3, 2, 1.0 / 3 * 2), (first.Runs, first.FirstTryWins, first.FirstTryRate));
        Assert.Equal(2, first.MaxTries);
        LevelBalance second = levels[1];
        Assert.Equal((2, 1, 2), (second.Runs, second.FirstTryWins, second.MaxTries));
        Assert.Equal(1.5, second.MeanTries);
        // A try brings in the change of the wallet plus what it spent.
        Assert.Equal(10, second.MostLostEarned);
        Assert.Equal(150, second.LeastWonEarned);
        Assert.Equal((30040, 1504), (second.CompleteReward, second.FailedReward));
        Assert.Equal(2, levels.Count);
    }

    [Fact]
    public void What_a_sale_paid_back_during_a_lost_try_is_not_what_the_try_brought_in()
    {
        // The retry sold a player for 300 000 and lost: the level paid only its failed reward of 16 504.
        SeedRun[] runs =
        [
            new(1, AutoplayAds.Never, [Row(1, 22, 1, "failed", 140_000, 456_504, refunded: 300_000, reward: 16_504), Row(2, 22, 2, "complete", 456_504, 600_000, spent: 165_040, reward: 180_040)], false),
        ];

        LevelBalance level = LevelBalance.Of(runs, 35).Single();

        Assert.Equal(16_504, level.MostLostEarned);
        Assert.Equal(308_536, level.LeastWonEarned);
    }

    [Fact]
    public void The_curve_is_not_met_where_a_run_got_stuck_or_a_lost_try_out_earned_a_won_one()
    {
        SeedRun[] never =
        [
            new(1, AutoplayAds.Never, [Row(1, 1, 1, "failed", 100, 300), Row(2, 1, 2, "complete", 300, 350)], false),
            new(2, AutoplayAds.Never, [Row(1, 1, 1, "failed", 100, 90)], true),
        ];
        IReadOnlyList<LevelBalance> levels = LevelBalance.Of(never, 35);

        IReadOnlyList<CurveLine> curve = BalanceCurve.Measure(levels, never, levels, never);

        Assert.False(curve.Single(l => l.Line.StartsWith("No run", StringComparison.Ordinal)).Met);
        Assert.Contains("seed 2 at Level 1", curve.Single(l => l.Line.StartsWith("No run", StringComparison.Ordinal)).Measured);
        CurveLine loss = curve.Single(l => l.Line.StartsWith("A loss", StringComparison.Ordinal));
        Assert.False(loss.Met);
        Assert.Contains("Level 1 (200 > 50)", loss.Measured);
        Assert.True(curve.Single(l => l.Line.StartsWith("Gems", StringComparison.Ordinal)).Met);
    }

    [Theory]
    [InlineData("4", 4, 4)]
    [InlineData("1..20", 1, 20)]
    [InlineData("-3..2", -3, 2)]
    public void A_seed_range_reads_one_seed_or_first_to_last(string text, int first, int last)
    {
        Assert.True(SeedRange.TryParse(text, out SeedRange range));
        Assert.Equal(new SeedRange(first, last), range);
        Assert.Equal(Enumerable.Range(first, last - first + 1), range.Seeds);
    }

    [Trait("Category", "Slow")]
    [Fact]
    public void A_report_of_one_seed_plays_both_ads_modes_and_writes_its_tables_and_three_charts()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tovrin-report-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, new BalanceReport(new SeedRange(2, 2), 2, folder, Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "DejaVuSans.ttf")).Run());

            string report = File.ReadAllText(Path.Combine(folder, BalanceReport.ReportFile));
            Assert.Contains("| 2 | BasketBall | 1 |", report);
            Assert.Contains("## Levels with a rewarded spawn when broke", report);
            Assert.Contains("| Levels 1–5: won at the first try", report);
            foreach (string chart in new[] { BalanceCharts.PointsFile, BalanceCharts.FirstTryFile, BalanceCharts.PriceFile })
            {
                byte[] png = File.ReadAllBytes(Path.Combine(folder, chart));
                Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
                Assert.Contains(chart, report);
            }
            // Each mode plays Level 2 at least once, to its win.
            Assert.True(File.ReadLines(Path.Combine(folder, "rows.jsonl")).Count(l => l.Contains("\"Level\":2", StringComparison.Ordinal)) >= 2);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
