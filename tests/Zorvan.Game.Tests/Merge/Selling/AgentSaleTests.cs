using Zorvan.Game.Merge.Selling;

namespace Zorvan.Game.Tests.Merge.Selling;

public sealed class AgentSaleTests
{
    [Theory]
    [InlineData(1, 40, 20)]
    [InlineData(3, 40, 60)]
    [InlineData(2, 15040, 15040)]
    [InlineData(8, 150040, 600160)]
    [InlineData(5, -1, 100)] // no start price stored yet: the first price stands in
    [InlineData(64, int.MaxValue, int.MaxValue)] // saturates instead of wrapping
    public void The_refund_is_half_the_level_start_price_per_badge_level(int level, int startPrice, int refund) =>
        Assert.Equal(refund, AgentSale.Refund(level, startPrice));

    [Theory]
    [InlineData(40)]
    [InlineData(150040)]
    public void Selling_never_pays_what_the_spawns_that_make_the_agent_again_cost_at_the_level_s_prices(int startPrice)
    {
        for (int level = 1; level <= 12; level++)
        {
            // 2^(level − 1) spawns, the first at the start price and each one half again dearer.
            double cost = 0, price = startPrice;
            for (int i = 0; i < 1 << (level - 1); i++)
            {
                cost += price;
                price *= 1.5;
            }
            Assert.True(AgentSale.Refund(level, startPrice) <= cost, $"level {level}");
        }
    }
}
