namespace Zorvan.Game.Merge.Selling;

/// <summary>
/// What selling a board agent pays: half the sport's level-start spawn price for every level on its badge from the
/// level a spawn gives upward (a fresh spawn pays half a price, one level above it a whole price, and so on). Making
/// a level-n agent again from spawns of level b takes 2^(n − b) of them at no less than that price, so a sale always
/// pays less than the agent is worth at the level's prices: selling turns board strength into points, never points
/// into more points, also once a sport's spawns start above level 1.
/// </summary>
public static class AgentSale
{
    /// <summary>The price used while a sport has stored no level-start price yet.</summary>
    public const int FallbackStartPrice = 40;

    /// <summary>
    /// The refund for an agent of badge level <paramref name="level"/> on a board whose spawns are of level
    /// <paramref name="spawnLevel"/>, at the level-start price <paramref name="startPrice"/>.
    /// </summary>
    public static int Refund(int level, int spawnLevel, int startPrice)
    {
        long price = startPrice > 0 ? startPrice : FallbackStartPrice;
        long levels = Math.Max(level - Math.Max(spawnLevel, 1) + 1, 1);
        return (int)Math.Clamp(price * levels / 2, 1, int.MaxValue);
    }
}
