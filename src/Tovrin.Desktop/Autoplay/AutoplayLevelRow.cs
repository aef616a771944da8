namespace Tovrin.Desktop.Autoplay;

/// <summary>One played level of a headless autoplay run, as printed and written to the rows file.</summary>
public sealed record AutoplayLevelRow
{
    /// <summary>Levels played before this one in the run, from 1.</summary>
    public int Index { get; init; }

    public int Level { get; init; }

    /// <summary>1 for the first try of this level in the run, 2 for the first retry, and so on.</summary>
    public int Attempt { get; init; }

    /// <summary>"complete", "failed", or "unfinished" when it did not end in time.</summary>
    public string Result { get; init; } = "";

    public int PointsBefore { get; init; }

    public int PointsAfter { get; init; }

    /// <summary>The spawn price when the level started.</summary>
    public int SpawnPrice { get; init; }

    public int SpawnsBought { get; init; }

    /// <summary>Points paid for the spawns.</summary>
    public long PointsSpent { get; init; }

    /// <summary>Points the player's sales paid back during the level.</summary>
    public long PointsRefunded { get; init; }

    /// <summary>
    /// Points the level paid, during the match and at its result: the change of the wallet plus what was spent, less
    /// what sales paid back.
    /// </summary>
    public long PointsEarned => (long)PointsAfter - PointsBefore + PointsSpent - PointsRefunded;

    public int RewardedAds { get; init; }

    /// <summary>What the level manager paid for the result (its complete or failed reward), without the match's own points.</summary>
    public int Reward { get; init; }

    /// <summary>Levels of the board's agents when the match was decided, highest first ("4 3 3 1"); empty when it was not.</summary>
    public string Board { get; init; } = "";

    /// <summary>Goals scored against the goals needed ("3/4"; in punching the agents across the line), when the match was decided.</summary>
    public string Score { get; init; } = "";

    public int Frames { get; init; }

    public double SimulatedSeconds { get; init; }

    public double WallSeconds { get; init; }
}
