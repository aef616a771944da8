using System.Globalization;
using Zorvan.Engine.Storage;

namespace Zorvan.Game.Progression.Stats;

/// <summary>
/// The player's own record, kept as counters in the preference store beside what they count. Each counter is
/// written in the frame of the event it counts, so the engine commits it in the same transaction. Counters
/// saturate at the int limit instead of wrapping.
/// </summary>
public static class PlayerStats
{
    public const string WonKeyPrefix = "ZoStatsWon";

    public const string LostKeyPrefix = "ZoStatsLost";

    public const string BestAgentLevelKey = "ZoStatsBestAgentLevel";

    public const string PointsEarnedKey = "ZoStatsPointsEarned";

    public const string PointsSpentKey = "ZoStatsPointsSpent";

    public const string RewardedAdsKey = "ZoStatsRewardedAds";

    public const string SecondsPlayedKey = "ZoStatsSecondsPlayed";

    public const string WinStreakKey = "ZoStatsWinStreak";

    public const string LongestWinStreakKey = "ZoStatsLongestWinStreak";

    /// <summary>Every key of the record, for the save file.</summary>
    public static IEnumerable<string> Keys =>
        Enum.GetValues<Sports>().SelectMany(sport => new[] { WonKeyPrefix + sport, LostKeyPrefix + sport })
            .Concat([BestAgentLevelKey, PointsEarnedKey, PointsSpentKey, RewardedAdsKey, SecondsPlayedKey, WinStreakKey, LongestWinStreakKey]);

    public static int Won(Sports sport) => Preferences.GetInt(WonKeyPrefix + sport);

    public static int Lost(Sports sport) => Preferences.GetInt(LostKeyPrefix + sport);

    public static int BestAgentLevel => Preferences.GetInt(BestAgentLevelKey);

    public static int PointsEarned => Preferences.GetInt(PointsEarnedKey);

    public static int PointsSpent => Preferences.GetInt(PointsSpentKey);

    public static int RewardedAds => Preferences.GetInt(RewardedAdsKey);

    public static int SecondsPlayed => Preferences.GetInt(SecondsPlayedKey);

    public static int WinStreak => Preferences.GetInt(WinStreakKey);

    public static int LongestWinStreak => Preferences.GetInt(LongestWinStreakKey);

    /// <summary>Counts a decided match of <paramref name="sport"/> and carries the win streak on or breaks it.</summary>
    public static void CountMatch(Sports sport, bool won)
    {
        if (!won)
        {
            Add(LostKeyPrefix + sport, 1);
            Preferences.SetInt(WinStreakKey, 0);
            return;
        }
        Add(WonKeyPrefix + sport, 1);
        int streak = Add(WinStreakKey, 1);
        if (streak > LongestWinStreak)
        {
            Preferences.SetInt(LongestWinStreakKey, streak);
        }
    }

    /// <summary>Counts a change of the wallet from <paramref name="before"/> to <paramref name="after"/> as earned or spent.</summary>
    public static void CountWalletChange(int before, int after)
    {
        long change = (long)after - before;
        if (change > 0)
        {
            Add(PointsEarnedKey, change);
        }
        else if (change < 0)
        {
            Add(PointsSpentKey, -change);
        }
    }

    public static void CountRewardedAd() => Add(RewardedAdsKey, 1);

    public static void CountSecondsPlayed(int seconds)
    {
        if (seconds > 0)
        {
            Add(SecondsPlayedKey, seconds);
        }
    }

    /// <summary>Raises the best agent level to <paramref name="level"/> when it is higher.</summary>
    public static void ReachAgentLevel(int level)
    {
        if (level > BestAgentLevel)
        {
            Preferences.SetInt(BestAgentLevelKey, level);
        }
    }

    /// <summary>Time played as the card shows it: "2 h 05 min", or "12 min" under an hour.</summary>
    public static string FormatTimePlayed(int seconds)
    {
        int minutes = Math.Max(0, seconds) / 60;
        return minutes >= 60
            ? string.Format(CultureInfo.InvariantCulture, "{0} h {1:00} min", minutes / 60, minutes % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0} min", minutes);
    }

    private static int Add(string key, long amount)
    {
        int value = (int)Math.Clamp(Preferences.GetInt(key) + amount, 0, int.MaxValue);
        Preferences.SetInt(key, value);
        return value;
    }
}
