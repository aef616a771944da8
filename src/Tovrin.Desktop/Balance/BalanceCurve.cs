using System.Globalization;
using Tovrin.Content.Quests;
using Tovrin.Content.Services;
using Zorvan.Engine.Objects;
using Zorvan.Systems.Quest;

namespace Tovrin.Desktop.Balance;

/// <summary>
/// The curve the game is tuned to, line by line, measured on the runs of the greedy autoplay player: the first
/// levels teach, the rest are won at the first try often but not always, bosses are harder, a lost try leaves the
/// player stronger, and no run gets stuck.
/// </summary>
public static class BalanceCurve
{
    /// <summary>The last level of the teaching stretch: the tutorial and the first boss.</summary>
    public const int TeachingLevels = 5;

    public const double TeachingFirstTry = 0.95;

    public const double RegularFirstTryLow = 0.60;

    public const double RegularFirstTryHigh = 0.85;

    public const int RegularMaxTries = 6;

    public const double BossFirstTryLow = 0.30;

    public const double BossFirstTryHigh = 0.60;

    public const int BossMaxTriesWithAds = 3;

    /// <summary>How far punching's rewards may stand from the other sports' at the same level, either way.</summary>
    public const double PunchingFactor = 2.0;

    /// <summary>Hours away that should pay about one spawn at the level-start price.</summary>
    public const float WelcomeBackHours = 8f;

    public static IReadOnlyList<CurveLine> Measure(
        IReadOnlyList<LevelBalance> never, IReadOnlyList<SeedRun> neverRuns, IReadOnlyList<LevelBalance> broke, IReadOnlyList<SeedRun> brokeRuns)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        var lines = new List<CurveLine>();

        LevelBalance[] teaching = never.Where(l => l.Level <= TeachingLevels).ToArray();
        double teachingLow = teaching.Length == 0 ? 0 : teaching.Min(l => l.FirstTryRate);
        lines.Add(new CurveLine(
            $"Levels 1–{TeachingLevels}: won at the first try in ≥ {TeachingFirstTry:P0} of runs (each level)",
            string.Create(c, $"lowest {teachingLow:P0} ({Worst(teaching)})"),
            teaching.Length > 0 && teachingLow >= TeachingFirstTry));

        LevelBalance[] regular = never.Where(l => l.Level > TeachingLevels && !l.Boss).ToArray();
        double regularRate = Rate(regular);
        lines.Add(new CurveLine(
            $"Levels {TeachingLevels + 1}–35 outside bosses: first-try wins {RegularFirstTryLow:P0}–{RegularFirstTryHigh:P0}",
            string.Create(c, $"{regularRate:P0} of {regular.Sum(l => l.Runs)} first tries; levels from {MinRate(regular):P0} to {MaxRate(regular):P0}"),
            regular.Length > 0 && regularRate is >= RegularFirstTryLow and <= RegularFirstTryHigh));

        int regularTries = regular.Length == 0 ? 0 : regular.Max(l => l.MaxTries);
        lines.Add(new CurveLine(
            $"Levels {TeachingLevels + 1}–35 outside bosses: no level needs more than {RegularMaxTries} tries without ads",
            string.Create(c, $"most tries {regularTries}{MostTriesAt(regular)}"),
            regular.Length > 0 && regularTries <= RegularMaxTries));

        LevelBalance[] bosses = never.Where(l => l.Level > TeachingLevels && l.Boss).ToArray();
        double bossRate = Rate(bosses);
        lines.Add(new CurveLine(
            $"Boss levels after level {TeachingLevels}: first-try wins {BossFirstTryLow:P0}–{BossFirstTryHigh:P0}",
            string.Create(c, $"{bossRate:P0} of {bosses.Sum(l => l.Runs)} first tries; levels from {MinRate(bosses):P0} to {MaxRate(bosses):P0}"),
            bosses.Length > 0 && bossRate is >= BossFirstTryLow and <= BossFirstTryHigh));

        LevelBalance[] brokeBosses = broke.Where(l => l.Level > TeachingLevels && l.Boss).ToArray();
        int bossTries = brokeBosses.Length == 0 ? 0 : brokeBosses.Max(l => l.MaxTries);
        lines.Add(new CurveLine(
            $"Boss levels with ads when broke: at most {BossMaxTriesWithAds} tries",
            string.Create(c, $"most tries {bossTries}{MostTriesAt(brokeBosses)}"),
            brokeBosses.Length > 0 && bossTries <= BossMaxTriesWithAds));

        int stuckNever = neverRuns.Count(r => r.Stuck);
        int stuckBroke = brokeRuns.Count(r => r.Stuck);
        lines.Add(new CurveLine(
            "No run that cannot go on: 0 seeds stuck",
            string.Create(c, $"{stuckNever} of {neverRuns.Count} stuck without ads{StuckAt(neverRuns)}, {stuckBroke} of {brokeRuns.Count} with ads when broke{StuckAt(brokeRuns)}"),
            stuckNever == 0 && stuckBroke == 0));

        LevelBalance[] overpaid = never.Concat(broke)
            .Where(l => l.MostLostEarned is long lost && l.LeastWonEarned is long won && lost > won)
            .ToArray();
        lines.Add(new CurveLine(
            "A loss never pays more than a win of the same level (collision points included)",
            overpaid.Length == 0
                ? "no level where a lost try brought in more than a won one"
                : "lost tries out-earned won ones at " + string.Join(", ", overpaid.Select(l => string.Create(c, $"Level {l.Level} ({l.MostLostEarned} > {l.LeastWonEarned})")).Distinct()),
            overpaid.Length == 0));

        (string punchingText, bool punchingMet) = Punching(never);
        lines.Add(new CurveLine($"Punching's complete and failed rewards within a factor of {PunchingFactor:0} of the other sports' at the same level", punchingText, punchingMet));

        (string offlineText, bool offlineMet) = WelcomeBack(never);
        lines.Add(new CurveLine($"Welcome back: {WelcomeBackHours:0} hours away pays about one spawn at the level-start price, capped at a day", offlineText, offlineMet));

        int gems = ShippedQuests().Where(q => q.HasGemsReward()).Select(q => q.id).Distinct().Count();
        lines.Add(new CurveLine(
            "Gems: a gem balance to see and spend, or no gem rewards in the shipped quests",
            gems == 0 ? "no shipped quest pays gems; points are the one currency" : $"{gems} shipped quest(s) pay gems, and there is no gem balance",
            gems == 0));
        return lines;
    }

    private static double Rate(LevelBalance[] levels)
    {
        int runs = levels.Sum(l => l.Runs);
        return runs == 0 ? 0 : levels.Sum(l => l.FirstTryWins) / (double)runs;
    }

    private static double MinRate(LevelBalance[] levels) => levels.Length == 0 ? 0 : levels.Min(l => l.FirstTryRate);

    private static double MaxRate(LevelBalance[] levels) => levels.Length == 0 ? 0 : levels.Max(l => l.FirstTryRate);

    private static string Worst(LevelBalance[] levels) =>
        levels.Length == 0 ? "no runs" : "Level " + levels.MinBy(l => l.FirstTryRate)!.Level.ToString(CultureInfo.InvariantCulture);

    private static string MostTriesAt(LevelBalance[] levels) =>
        levels.Length == 0 ? "" : ", at Level " + levels.MaxBy(l => l.MaxTries)!.Level.ToString(CultureInfo.InvariantCulture);

    private static string StuckAt(IReadOnlyList<SeedRun> runs)
    {
        string[] at = runs.Where(r => r.Stuck && r.Rows.Count > 0)
            .Select(r => string.Create(CultureInfo.InvariantCulture, $"seed {r.Seed} at Level {r.Rows[^1].Level}"))
            .ToArray();
        return at.Length == 0 ? "" : " (" + string.Join(", ", at) + ")";
    }

    /// <summary>Each punching level's rewards against the mean of the nearest other-sport level before and after it.</summary>
    private static (string Text, bool Met) Punching(IReadOnlyList<LevelBalance> levels)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        var worst = new List<string>();
        double lowest = double.MaxValue;
        double highest = 0;
        bool met = true;
        foreach (LevelBalance punching in levels.Where(l => l.Sport == Sports.Punching && l.CompleteReward > 0))
        {
            LevelBalance[] others = Neighbours(levels, punching.Level);
            if (others.Length == 0)
            {
                continue;
            }
            double complete = punching.CompleteReward / others.Average(l => (double)l.CompleteReward);
            double failed = PunchingFailed(punching) / others.Average(l => (double)FailedOf(l));
            foreach (double ratio in new[] { complete, failed })
            {
                lowest = Math.Min(lowest, ratio);
                highest = Math.Max(highest, ratio);
                if (ratio < 1 / PunchingFactor || ratio > PunchingFactor)
                {
                    met = false;
                    worst.Add(string.Create(c, $"Level {punching.Level} ×{ratio:0.##}"));
                }
            }
        }
        if (highest == 0)
        {
            return ("no punching level won", false);
        }
        string text = string.Create(c, $"punching pays ×{lowest:0.##} to ×{highest:0.##} of its neighbours");
        return (worst.Count == 0 ? text : text + "; outside at " + string.Join(", ", worst.Distinct()), met);
    }

    private static LevelBalance[] Neighbours(IReadOnlyList<LevelBalance> levels, int level)
    {
        LevelBalance? before = levels.LastOrDefault(l => l.Level < level && l.Sport != Sports.Punching && l.CompleteReward > 0);
        LevelBalance? after = levels.FirstOrDefault(l => l.Level > level && l.Sport != Sports.Punching && l.CompleteReward > 0);
        return new[] { before, after }.OfType<LevelBalance>().ToArray();
    }

    // Basketball and football pay a tenth of the level-start price for a loss; punching pays its table's column.
    private static double FailedOf(LevelBalance level) =>
        level.FailedReward ?? Math.Round(level.PriceAtStart * 0.1, MidpointRounding.ToEven);

    private static double PunchingFailed(LevelBalance level) =>
        level.FailedReward ?? Content.Data.LevelTable.Get(level.Level).pointsOnFail;

    /// <summary>The offer for a day and for eight hours away against the level-start price of every level the runs reached.</summary>
    private static (string Text, bool Met) WelcomeBack(IReadOnlyList<LevelBalance> levels)
    {
        CultureInfo c = CultureInfo.InvariantCulture;
        double lowest = double.MaxValue;
        double highest = 0;
        bool cappedAtADay = true;
        foreach (LevelBalance level in levels)
        {
            int price = (int)Math.Round(level.PriceAtStart);
            (float rate, float cap) = OfflineEarningRates.For(price);
            double eightHours = Math.Min(WelcomeBackHours * rate, cap);
            double ratio = eightHours / price;
            lowest = Math.Min(lowest, ratio);
            highest = Math.Max(highest, ratio);
            cappedAtADay &= Math.Abs(cap - 24f * rate) <= 0.01f * cap;
        }
        if (highest == 0)
        {
            return ("no level played", false);
        }
        bool aboutOneSpawn = lowest >= 0.5 && highest <= 2.0;
        string text = string.Create(c, $"{WelcomeBackHours:0} hours pay {lowest:0.###} to {highest:0.###} spawns at the level-start price; ")
            + (cappedAtADay ? "the cap is a day's earnings" : "the cap is not a day's earnings");
        return (text, aboutOneSpawn && cappedAtADay);
    }

    // The last run's quests may still be filed; the ids tell the copies apart.
    private static List<ZoQuestSo> ShippedQuests()
    {
        QuestSet.Register();
        return ResourceFolders.LoadAll<ZoQuestSo>(QuestSet.Folder);
    }
}
