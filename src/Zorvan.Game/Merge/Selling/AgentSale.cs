namespace Zorvan.Game.Merge.Selling;

/// <summary>
/// What selling a board agent pays: half the sport's level-start spawn price for every level on its badge. Making
/// a level-n agent again takes 2^(n − 1) spawns at no less than that price, so a sale always pays less than the
/// agent is worth at the level's prices: selling turns board strength into points, never points into more points.
/// </summary>
public static class AgentSale
{
    /// <summary>The price used while a sport has stored no level-start price yet.</summary>
    public const int FallbackStartPrice = 40;

    /// <summary>The refund for an agent of badge level <paramref name="level"/> at the level-start price <paramref name="startPrice"/>.</summary>
    public static int Refund(int level, int startPrice)
    {
        long price = startPrice > 0 ? startPrice : FallbackStartPrice;
        return (int)Math.Clamp(price * Math.Max(level, 1) / 2, 1, int.MaxValue);
    }
}
