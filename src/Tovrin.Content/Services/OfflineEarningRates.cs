using Tovrin.Content.Data;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Services;

/// <summary>
/// The welcome-back offer's authored rate (points an hour away) and cap, set from the level-start spawn price of the
/// level the player comes back to: eight hours away pay one spawn there, and a day away (three spawns) is the most
/// one offer pays. A flat rate would pay a few points late in the game, where a spawn costs six figures.
/// </summary>
public static class OfflineEarningRates
{
    /// <summary>The price of a sport's first spawn, before its level-start price is stored (the level manager's default).</summary>
    public const int FirstSpawnPrice = 40;

    /// <summary>Hours away that pay one spawn.</summary>
    public const float HoursPerSpawn = 8f;

    /// <summary>Hours away past which the offer grows no more.</summary>
    public const float CapHours = 24f;

    /// <summary>The rate and cap for a level that starts its spawns at <paramref name="levelStartPrice"/>.</summary>
    public static (float Rate, float Cap) For(int levelStartPrice)
    {
        float rate = Math.Max(levelStartPrice, 1) / HoursPerSpawn;
        return (rate, rate * CapHours);
    }

    /// <summary>The level-start spawn price of the stored level's sport; the first price while its sport has none stored.</summary>
    public static int CurrentLevelStartPrice()
    {
        int level = Math.Clamp(ZoGameManager.CurrentLevel, 1, LevelTable.Count);
        string key = ZoMergerConstants.Prefs.RequiredPointsToSpawnOnLevelStart + LevelTable.Get(level).sport;
        int price = Preferences.GetInt(key, -1);
        return price < 0 ? FirstSpawnPrice : price;
    }
}
