using Zorvan.Game.Merge.Selling;

namespace Zorvan.Game.Tests.Merge.Selling;

public sealed class AgentSaleTests
{
    [Theory]
    [InlineData(1, 1, 40, 20)]
    [InlineData(3, 1, 40, 60)]
    [InlineData(2, 1, 15040, 15040)]
    [InlineData(8, 1, 150040, 600160)]
    [InlineData(3, 3, 30040, 15020)] // a fresh spawn of a board that spawns level 3 pays half its price, not one and a half
    [InlineData(5, 3, 30040, 45060)]
    [InlineData(2, 3, 30040, 15020)] // below the spawn level: never less than a fresh spawn's refund
    [InlineData(4, 0, 40, 80)] // no spawn level known: level 1 stands in
    [InlineData(5, 1, -1, 100)] // no start price stored yet: the first price stands in
    [InlineData(64, 1, int.MaxValue, int.MaxValue)] // saturates instead of wrapping
    public void The_refund_is_half_the_level_start_price_per_badge_level_from_the_spawn_level_up(int level, int spawnLevel, int startPrice, int refund) =>
        Assert.Equal(refund, AgentSale.Refund(level, spawnLevel, startPrice));

    [Theory]
    [InlineData(40, 1)]
    [InlineData(150040, 1)]
    [InlineData(30040, 3)]
    [InlineData(150040, 7)]
    public void Selling_never_pays_what_the_spawns_that_make_the_agent_again_cost_at_the_level_s_prices(int startPrice, int spawnLevel)
    {
        for (int level = spawnLevel; level <= spawnLevel + 11; level++)
        {
            // 2^(level − spawn level) spawns, the first at the start price and each one half again dearer.
            double cost = 0, price = startPrice;
            for (int i = 0; i < 1 << (level - spawnLevel); i++)
            {
                cost += price;
                price *= 1.5;
            }
            Assert.True(AgentSale.Refund(level, spawnLevel, startPrice) <= cost, $"level {level}");
        }
    }
}
