using System.Globalization;
using Zorvan.Engine.Storage;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;

namespace Zorvan.Game.Progression.Cards;

/// <summary>
/// The stored unlock marks of agent levels, one preference int per sport and level under the sport's stem followed
/// by the level number: 1 once unlocked, 0 or absent while locked. Basketball and football keep marks; punching
/// keeps none, so its levels never read as locked.
/// </summary>
public static class AgentUnlockMarks
{
    private static readonly string[] _stems = [BasketBallMatchManager.PlayerUnlockKey, FootballMatchManager.PlayerUnlockKey];

    /// <summary>The stem of <paramref name="sport"/>'s marks, or null for a sport without marks.</summary>
    public static string? StemOf(Sports sport) => sport switch
    {
        Sports.BasketBall => BasketBallMatchManager.PlayerUnlockKey,
        Sports.Football => FootballMatchManager.PlayerUnlockKey,
        _ => null,
    };

    public static bool IsLocked(string stem, int level) => Preferences.GetInt(Key(stem, level), 0) == 0;

    public static void Unlock(string stem, int level) => Preferences.SetInt(Key(stem, level), 1);

    /// <summary>Whether a sport other than the one of <paramref name="stem"/> has unlocked <paramref name="level"/>.</summary>
    public static bool IsUnlockedElsewhere(string stem, int level) =>
        _stems.Any(other => other != stem && !IsLocked(other, level));

    /// <summary>Unlocks <paramref name="level"/> in <paramref name="sport"/> when it keeps marks and the level is locked there.</summary>
    public static void UnlockHeld(Sports sport, int level)
    {
        if (StemOf(sport) is string stem && IsLocked(stem, level))
        {
            Unlock(stem, level);
        }
    }

    private static string Key(string stem, int level) => stem + level.ToString(CultureInfo.InvariantCulture);
}
