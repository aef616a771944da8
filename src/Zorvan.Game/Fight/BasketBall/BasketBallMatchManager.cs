using System.Globalization;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>Keeps the score of a basketball match and the stored unlock marks of basketball agent levels.</summary>
public class BasketBallMatchManager : ZoSingleton<BasketBallMatchManager>
{
    /// <summary>Stem of the unlock keys; the agent level number follows it directly.</summary>
    public const string PlayerUnlockKey = "BasketballPlayerUnlock";

    /// <summary>True while the agent level has no unlock mark (missing or 0).</summary>
    public static bool IsLocked(int levelNumber) => Preferences.GetInt(UnlockKey(levelNumber), 0) == 0;

    /// <summary>Marks the agent level as unlocked for every basketball level.</summary>
    public static void UnlockAgentLevel(int levelNumberToUnlock) => Preferences.SetInt(UnlockKey(levelNumberToUnlock), 1);

    private static string UnlockKey(int levelNumber) =>
        PlayerUnlockKey + levelNumber.ToString(CultureInfo.InvariantCulture);
}
