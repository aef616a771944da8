using Tovrin.Content.Data;
using Tovrin.Desktop.Autoplay;

namespace Tovrin.Desktop.Balance;

/// <summary>One level across the seeds of one ads mode: how often it was won at the first try and what it cost and paid.</summary>
public sealed record LevelBalance
{
    public required int Level { get; init; }

    public required Sports Sport { get; init; }

    public required bool Boss { get; init; }

    /// <summary>Seeds that reached the level.</summary>
    public required int Runs { get; init; }

    public required int FirstTryWins { get; init; }

    /// <summary>Seeds that won it at some try.</summary>
    public required int Won { get; init; }

    public required double MeanTries { get; init; }

    public required int MaxTries { get; init; }

    /// <summary>The wallet when the first try started, averaged over the seeds.</summary>
    public required double PointsBefore { get; init; }

    /// <summary>The wallet after the winning try, averaged over the seeds that won.</summary>
    public required double PointsAfter { get; init; }

    /// <summary>The spawn price when the first try started, averaged over the seeds.</summary>
    public required double PriceAtStart { get; init; }

    /// <summary>Spawns bought over all tries of the level, averaged over the seeds.</summary>
    public required double Spawns { get; init; }

    /// <summary>Rewarded ads watched over all tries of the level, averaged over the seeds.</summary>
    public required double Ads { get; init; }

    /// <summary>The level manager's complete reward, from a won try; 0 when none was won.</summary>
    public required int CompleteReward { get; init; }

    /// <summary>The level manager's failed reward, from a lost try; null when none was lost.</summary>
    public required int? FailedReward { get; init; }

    /// <summary>The least a won try brought in (its reward and the match's points); null when none was won.</summary>
    public required long? LeastWonEarned { get; init; }

    /// <summary>The most a lost try brought in; null when none was lost.</summary>
    public required long? MostLostEarned { get; init; }

    public double FirstTryRate => Runs == 0 ? 0 : FirstTryWins / (double)Runs;

    /// <summary>The levels 1 to <paramref name="levels"/> as the runs played them; a level no run reached has no entry.</summary>
    public static IReadOnlyList<LevelBalance> Of(IReadOnlyList<SeedRun> runs, int levels)
    {
        var result = new List<LevelBalance>();
        for (int level = 1; level <= levels; level++)
        {
            List<AutoplayLevelRow[]> tries = runs
                .Select(r => r.Rows.Where(row => row.Level == level && row.Index <= LastIndexOf(r.Rows, level)).ToArray())
                .Where(t => t.Length > 0)
                .ToList();
            if (tries.Count == 0)
            {
                continue;
            }
            LevelData data = LevelTable.Get(level);
            AutoplayLevelRow[] all = tries.SelectMany(t => t).ToArray();
            AutoplayLevelRow[] won = all.Where(r => r.Result == "complete").ToArray();
            AutoplayLevelRow[] lost = all.Where(r => r.Result == "failed").ToArray();
            result.Add(new LevelBalance
            {
                Level = level,
                Sport = data.sport,
                Boss = data.boss,
                Runs = tries.Count,
                FirstTryWins = tries.Count(t => t[0].Result == "complete"),
                Won = won.Length,
                MeanTries = tries.Average(t => t.Length),
                MaxTries = tries.Max(t => t.Length),
                PointsBefore = tries.Average(t => t[0].PointsBefore),
                PointsAfter = won.Length == 0 ? 0 : won.Average(r => r.PointsAfter),
                PriceAtStart = tries.Average(t => t[0].SpawnPrice),
                Spawns = tries.Average(t => t.Sum(r => r.SpawnsBought)),
                Ads = tries.Average(t => t.Sum(r => r.RewardedAds)),
                CompleteReward = won.Length == 0 ? 0 : won[0].Reward,
                FailedReward = lost.Length == 0 ? null : lost[0].Reward,
                LeastWonEarned = won.Length == 0 ? null : won.Min(r => r.PointsEarned),
                MostLostEarned = lost.Length == 0 ? null : lost.Max(r => r.PointsEarned),
            });
        }
        return result;
    }

    // The tries of a level are the rows of its first visit: a run past the last scene may draw it again later.
    private static int LastIndexOf(IReadOnlyList<AutoplayLevelRow> rows, int level)
    {
        AutoplayLevelRow? won = rows.FirstOrDefault(r => r.Level == level && r.Result == "complete");
        return won?.Index ?? int.MaxValue;
    }
}
