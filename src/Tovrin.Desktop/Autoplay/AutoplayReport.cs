/*
 * Turns the finished rows of a run into text on the given writer: an optional pipe-delimited table
 * with one line per level, then totals computed from the same rows. HeadlessAutoplay calls it once
 * after play has stopped and asks for the table only when at most 50 levels were requested. It
 * keeps no state, and an empty list still gives a summary of zeros.
 */
using System.Globalization;

namespace Tovrin.Desktop.Autoplay;

/// <summary>Prints a headless run: the per-level table when asked and the summary of the whole run.</summary>
public static class AutoplayReport
{
    public static void Print(TextWriter output, IReadOnlyList<AutoplayLevelRow> rows, TimeSpan wall, bool perLevel)
    {
        // Keeps the decimal point a dot on every machine, whatever its regional settings.
        CultureInfo c = CultureInfo.InvariantCulture;
        if (perLevel && rows.Count > 0)
        {
            output.WriteLine("| # | level | try | result | points before | points after | spawn price | spawns | rewarded ads | board | score | sim s |");
            output.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
            foreach (AutoplayLevelRow r in rows)
            {
                output.WriteLine(string.Create(c,
                    $"| {r.Index} | {r.Level} | {r.Attempt} | {r.Result} | {r.PointsBefore} | {r.PointsAfter} | {r.SpawnPrice} | {r.SpawnsBought} | {r.RewardedAds} | {r.Board} | {r.Score} | {r.SimulatedSeconds:0.0} |"));
            }
            output.WriteLine();
        }
        // Matches the exact result strings; "unfinished" rows fall in neither count, so the two
        // can add up to less than the levels played.
        int completed = rows.Count(r => r.Result == "complete");
        int failed = rows.Count(r => r.Result == "failed");
        long earned = rows.Sum(r => r.PointsEarned);
        long spent = rows.Sum(r => r.PointsSpent);
        double simulated = rows.Sum(r => r.SimulatedSeconds);
        // Widened before adding, because Sum over int throws on overflow.
        long frames = rows.Sum(r => (long)r.Frames);
        // Ranked by simulated time, not wall time; a tie keeps the level played first, and no rows
        // give null.
        AutoplayLevelRow? slowest = rows.OrderByDescending(r => r.SimulatedSeconds).FirstOrDefault();
        output.WriteLine(string.Create(c, $"levels played     {rows.Count}"));
        output.WriteLine(string.Create(c, $"completed         {completed}"));
        output.WriteLine(string.Create(c, $"failed            {failed}"));
        output.WriteLine(string.Create(c, $"restarts          {rows.Count(r => r.Attempt > 1)}"));
        output.WriteLine(string.Create(c, $"points earned     {earned}"));
        output.WriteLine(string.Create(c, $"points spent      {spent}"));
        output.WriteLine(string.Create(c, $"spawns bought     {rows.Sum(r => r.SpawnsBought)}"));
        output.WriteLine(string.Create(c, $"rewarded ads      {rows.Sum(r => r.RewardedAds)}"));
        output.WriteLine(string.Create(c, $"frames simulated  {frames}"));
        output.WriteLine(string.Create(c, $"seconds simulated {simulated:0.0}"));
        // 600 simulated seconds in 12 s of wall time print 50x; a zero wall time prints 0x instead
        // of dividing by zero.
        output.WriteLine(string.Create(c, $"wall time         {wall.TotalSeconds:0.00} s ({(wall.TotalSeconds > 0 ? simulated / wall.TotalSeconds : 0):0}x real time)"));
        if (slowest is not null)
        {
            output.WriteLine(string.Create(c, $"slowest level     Level {slowest.Level} (try {slowest.Attempt}), {slowest.SimulatedSeconds:0.0} s simulated"));
        }
    }
}
