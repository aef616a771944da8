using ScottPlot;
using Tovrin.Desktop.Autoplay;

namespace Tovrin.Desktop.Balance;

/// <summary>
/// The report's charts as PNG files: the wallet over the levels for every seed, the first-try win rate of every
/// level against the curve's bands, and the level-start spawn price against what a level pays.
/// </summary>
public static class BalanceCharts
{
    public const string PointsFile = "points-over-levels.png";

    public const string FirstTryFile = "first-try-win-rate.png";

    public const string PriceFile = "spawn-price-vs-reward.png";

    private const int Width = 1100;

    private const int Height = 560;

    private static readonly Color _met = Color.FromHex("#3DBE5A");
    private static readonly Color _missed = Color.FromHex("#E8505B");
    private static readonly Color _band = Color.FromHex("#3A86FF").WithAlpha(0.14);
    private static readonly Color _bossBand = Color.FromHex("#8E5BE0").WithAlpha(0.35);

    /// <summary>Writes the three charts into <paramref name="folder"/>, with the bundled font so a machine without fonts draws text too.</summary>
    public static void Write(string folder, string title, IReadOnlyList<SeedRun> runs, IReadOnlyList<LevelBalance> levels, string fontFile)
    {
        if (File.Exists(fontFile))
        {
            Fonts.AddFontFile("DejaVu Sans", fontFile);
            Fonts.Default = "DejaVu Sans";
        }
        PointsOverLevels(Path.Combine(folder, PointsFile), title, runs);
        FirstTryWinRate(Path.Combine(folder, FirstTryFile), title, levels);
        PriceAgainstReward(Path.Combine(folder, PriceFile), title, levels);
    }

    /// <summary>One line per seed: the wallet before the first try of each level and after its winning try.</summary>
    private static void PointsOverLevels(string path, string title, IReadOnlyList<SeedRun> runs)
    {
        var plot = new Plot();
        var palette = new ScottPlot.Palettes.Category20();
        for (int i = 0; i < runs.Count; i++)
        {
            AutoplayLevelRow[] won = runs[i].Rows.Where(r => r.Result == "complete").GroupBy(r => r.Level).Select(g => g.First()).OrderBy(r => r.Level).ToArray();
            if (won.Length == 0)
            {
                continue;
            }
            double[] xs = won.Select(r => (double)r.Level).ToArray();
            double[] ys = won.Select(r => r.PointsAfter / 1000.0).ToArray();
            var line = plot.Add.Scatter(xs, ys, palette.GetColor(i));
            line.LineWidth = 1.5f;
            line.MarkerSize = runs[i].Stuck ? 7 : 3;
            line.LegendText = runs[i].Stuck ? $"seed {runs[i].Seed} (stuck)" : $"seed {runs[i].Seed}";
        }
        plot.Title($"Points after each won level, per seed — {title}");
        plot.XLabel("level");
        plot.YLabel("points (thousands)");
        plot.Axes.SetLimitsX(0.5, 35.5);
        plot.Legend.Alignment = Alignment.UpperLeft;
        plot.Legend.FontSize = 9;
        plot.ShowLegend();
        plot.SavePng(path, Width, Height);
    }

    /// <summary>Bars per level, green where the level's own band is met and red where not, over the curve's bands.</summary>
    private static void FirstTryWinRate(string path, string title, IReadOnlyList<LevelBalance> levels)
    {
        var plot = new Plot();
        var teaching = plot.Add.Rectangle(0.5, BalanceCurve.TeachingLevels + 0.5, BalanceCurve.TeachingFirstTry * 100, 100);
        teaching.FillStyle.Color = _band;
        teaching.LineStyle.Width = 0;
        var regular = plot.Add.Rectangle(BalanceCurve.TeachingLevels + 0.5, 35.5, BalanceCurve.RegularFirstTryLow * 100, BalanceCurve.RegularFirstTryHigh * 100);
        regular.FillStyle.Color = _band;
        regular.LineStyle.Width = 0;
        var bosses = new List<Bar>();
        var bars = new List<Bar>();
        foreach (LevelBalance level in levels)
        {
            (double low, double high) = Band(level);
            bool met = level.FirstTryRate >= low && level.FirstTryRate <= high;
            (level.Boss ? bosses : bars).Add(new Bar
            {
                Position = level.Level,
                Value = level.FirstTryRate * 100,
                FillColor = met ? _met : _missed,
                LineWidth = level.Boss ? 2 : 0,
                LineColor = Colors.Black,
                Size = 0.7,
            });
        }
        plot.Add.Bars(bars);
        plot.Add.Bars(bosses);
        // A boss's band goes over its bar, which would hide it.
        foreach (LevelBalance boss in levels.Where(l => l.Boss && l.Level > BalanceCurve.TeachingLevels))
        {
            (double low, double high) = Band(boss);
            var band = plot.Add.Rectangle(boss.Level - 0.5, boss.Level + 0.5, low * 100, high * 100);
            band.FillStyle.Color = _bossBand;
            band.LineStyle.Color = _bossBand.WithAlpha(0.9);
            band.LineStyle.Width = 1;
        }
        plot.Title($"First-try win rate per level (bands: the curve; outlined bars: bosses) — {title}");
        plot.XLabel("level");
        plot.YLabel("first tries won (%)");
        plot.Axes.SetLimits(0.5, 35.5, 0, 105);
        plot.SavePng(path, Width, Height);
    }

    /// <summary>The spawn price at the level's start, the complete and failed rewards and the most a won try brought in.</summary>
    private static void PriceAgainstReward(string path, string title, IReadOnlyList<LevelBalance> levels)
    {
        var plot = new Plot();
        double[] xs = levels.Select(l => (double)l.Level).ToArray();
        AddLine(plot, xs, levels.Select(l => l.PriceAtStart / 1000.0), Color.FromHex("#2B2D42"), "spawn price at the level's start");
        AddLine(plot, xs, levels.Select(l => l.CompleteReward / 1000.0), _met, "complete reward");
        LevelBalance[] lost = levels.Where(l => l.FailedReward is not null).ToArray();
        if (lost.Length > 0)
        {
            var failed = plot.Add.Scatter(lost.Select(l => (double)l.Level).ToArray(), lost.Select(l => l.FailedReward!.Value / 1000.0).ToArray(), _missed);
            failed.LineWidth = 0;
            failed.MarkerSize = 8;
            failed.LegendText = "failed reward";
        }
        LevelBalance[] won = levels.Where(l => l.LeastWonEarned is not null).ToArray();
        var earned = plot.Add.Scatter(won.Select(l => (double)l.Level).ToArray(), won.Select(l => l.LeastWonEarned!.Value / 1000.0).ToArray(), Color.FromHex("#FF9F1C"));
        earned.LineWidth = 1;
        earned.LinePattern = LinePattern.Dashed;
        earned.MarkerSize = 4;
        earned.LegendText = "least a won try brought in (reward and match points)";
        plot.Title($"Spawn price against reward per level — {title}");
        plot.XLabel("level");
        plot.YLabel("points (thousands)");
        plot.Axes.SetLimitsX(0.5, 35.5);
        plot.Legend.Alignment = Alignment.UpperLeft;
        plot.ShowLegend();
        plot.SavePng(path, Width, Height);
    }

    private static void AddLine(Plot plot, double[] xs, IEnumerable<double> ys, Color colour, string label)
    {
        var line = plot.Add.Scatter(xs, ys.ToArray(), colour);
        line.LineWidth = 2;
        line.MarkerSize = 5;
        line.LegendText = label;
    }

    /// <summary>The first-try band a level is measured against.</summary>
    public static (double Low, double High) Band(LevelBalance level) =>
        level.Level <= BalanceCurve.TeachingLevels ? (BalanceCurve.TeachingFirstTry, 1.0)
        : level.Boss ? (BalanceCurve.BossFirstTryLow, BalanceCurve.BossFirstTryHigh)
        : (BalanceCurve.RegularFirstTryLow, BalanceCurve.RegularFirstTryHigh);
}
