using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Spectre.Console;
using Tovrin.Desktop.Autoplay;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop.Balance;

/// <summary>
/// Plays a range of seeds headless through the first levels, once without ads and once watching a rewarded spawn
/// when broke, and writes the balance report into a folder: a table per level for each ads mode, the summary
/// against each line of the curve, and the charts. Progress shows on the terminal while it plays.
/// </summary>
public sealed class BalanceReport
{
    public const string ReportFile = "report.md";

    private readonly SeedRange _seeds;
    private readonly int _levels;
    private readonly string _folder;
    private readonly string _fontFile;

    public BalanceReport(SeedRange seeds, int levels, string folder, string fontFile)
    {
        _seeds = seeds;
        _levels = levels;
        _folder = folder;
        _fontFile = fontFile;
    }

    /// <summary>Plays and writes the report; returns the exit code: 0 when every run ended, whether or not the curve is met.</summary>
    public int Run()
    {
        Directory.CreateDirectory(_folder);
        var wall = Stopwatch.StartNew();
        var never = new List<SeedRun>();
        var broke = new List<SeedRun>();
        bool faulted = false;
        AnsiConsole.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                ProgressTask neverTask = context.AddTask("without ads", maxValue: _seeds.Count * _levels);
                ProgressTask brokeTask = context.AddTask("ads when broke", maxValue: _seeds.Count * _levels);
                faulted |= !Play(AutoplayAds.Never, never, neverTask);
                faulted |= !Play(AutoplayAds.WhenBroke, broke, brokeTask);
            });
        wall.Stop();

        IReadOnlyList<LevelBalance> neverLevels = LevelBalance.Of(never, _levels);
        IReadOnlyList<LevelBalance> brokeLevels = LevelBalance.Of(broke, _levels);
        IReadOnlyList<CurveLine> curve = BalanceCurve.Measure(neverLevels, never, brokeLevels, broke);
        string title = $"seeds {_seeds}, without ads";
        BalanceCharts.Write(_folder, title, never, neverLevels, _fontFile);
        WriteRows(Path.Combine(_folder, "rows.jsonl"), never.Concat(broke));
        File.WriteAllText(Path.Combine(_folder, ReportFile), Markdown(curve, neverLevels, brokeLevels, wall.Elapsed));

        var summary = new Table().AddColumns("line of the curve", "measured", "met");
        foreach (CurveLine line in curve)
        {
            summary.AddRow(Markup.Escape(line.Line), Markup.Escape(line.Measured), line.Met ? "[green]yes[/]" : "[red]no[/]");
        }
        AnsiConsole.Write(summary);
        AnsiConsole.MarkupLine($"Report written to [bold]{Markup.Escape(Path.Combine(_folder, ReportFile))}[/] in {wall.Elapsed.TotalSeconds:0} s.");
        return faulted ? 1 : 0;
    }

    /// <summary>Plays every seed in one ads mode; false when a run threw or a level did not end.</summary>
    private bool Play(AutoplayAds ads, List<SeedRun> runs, ProgressTask task)
    {
        bool sound = true;
        foreach (int seed in _seeds.Seeds)
        {
            var options = new AutoplayOptions { Seed = seed, Ads = ads, UntilLevel = _levels };
            var run = new HeadlessAutoplay(options, TextWriter.Null);
            double before = task.Value;
            run.LevelPlayed += row =>
            {
                task.Description = $"{Name(ads)}: seed {seed}, Level {row.Level} try {row.Attempt}";
                if (row.Result == "complete" && row.Level <= _levels)
                {
                    task.Increment(1);
                }
            };
            sound &= run.Run() == 0;
            runs.Add(new SeedRun(seed, ads, run.Rows.ToList(), run.Stuck));
            task.Value = before + _levels;
        }
        task.Description = Name(ads);
        return sound;
    }

    private static string Name(AutoplayAds ads) => ads == AutoplayAds.Never ? "without ads" : "ads when broke";

    private static void WriteRows(string path, IEnumerable<SeedRun> runs)
    {
        using var writer = new StreamWriter(path);
        foreach (SeedRun run in runs)
        {
            foreach (AutoplayLevelRow row in run.Rows)
            {
                writer.WriteLine(JsonSerializer.Serialize(new SeedRunRow(run.Seed, run.Ads.ToString(), row), AutoplayJsonContext.Default.SeedRunRow));
            }
        }
    }

    private string Markdown(IReadOnlyList<CurveLine> curve, IReadOnlyList<LevelBalance> never, IReadOnlyList<LevelBalance> broke, TimeSpan wall)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine("# Balance report");
        text.AppendLine();
        text.AppendLine(string.Create(c, $"Seeds {_seeds} ({_seeds.Count}), levels 1 to {_levels}, the greedy autoplay player, each seed played until it has won Level {_levels} or lost one level {new AutoplayOptions().MaxTries} times (stuck); {wall.TotalSeconds:0} s."));
        text.AppendLine();
        text.AppendLine("## Against the curve");
        text.AppendLine();
        text.AppendLine("| line | measured | met |");
        text.AppendLine("|---|---|---|");
        foreach (CurveLine line in curve)
        {
            text.AppendLine($"| {line.Line} | {line.Measured} | {(line.Met ? "yes" : "**no**")} |");
        }
        text.AppendLine();
        AppendLevels(text, "Levels without ads (`--ads never`)", never);
        AppendLevels(text, "Levels with a rewarded spawn when broke (`--ads broke`)", broke);
        text.AppendLine("## Charts (without ads)");
        text.AppendLine();
        text.AppendLine($"![points over levels]({BalanceCharts.PointsFile})");
        text.AppendLine();
        text.AppendLine($"![first-try win rate]({BalanceCharts.FirstTryFile})");
        text.AppendLine();
        text.AppendLine($"![spawn price vs reward]({BalanceCharts.PriceFile})");
        return text.ToString();
    }

    private static void AppendLevels(StringBuilder text, string title, IReadOnlyList<LevelBalance> levels)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        text.AppendLine($"## {title}");
        text.AppendLine();
        text.AppendLine("Points are means over the seeds: before the first try, after the winning try. Spawns and ads are summed over a level's tries. Earned is what a try brought in: the reward and the match's points.");
        text.AppendLine();
        text.AppendLine("| level | sport | runs | first-try wins | tries (mean / max) | points before | points after | price at start | spawns | ads | complete reward | failed reward | least won earned | most lost earned |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (LevelBalance l in levels)
        {
            string sport = l.Boss ? $"{l.Sport} boss" : l.Sport.ToString();
            text.AppendLine(string.Create(c,
                $"| {l.Level} | {sport} | {l.Runs} | {l.FirstTryRate:P0} | {l.MeanTries:0.0} / {l.MaxTries} | {Short(l.PointsBefore)} | {Short(l.PointsAfter)} | {Short(l.PriceAtStart)} | {l.Spawns:0.0} | {l.Ads:0.0} | {Short(l.CompleteReward)} | {Short(l.FailedReward)} | {Short(l.LeastWonEarned)} | {Short(l.MostLostEarned)} |"));
        }
        text.AppendLine();
    }

    private static string Short(double? value) => value switch
    {
        null => "–",
        >= 1_000_000 or <= -1_000_000 => string.Create(CultureInfo.InvariantCulture, $"{value / 1_000_000:0.00}M"),
        >= 1000 or <= -1000 => string.Create(CultureInfo.InvariantCulture, $"{value / 1000:0.0}K"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{value:0}"),
    };
}
