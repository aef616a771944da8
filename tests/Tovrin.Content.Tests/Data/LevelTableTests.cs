using Tovrin.Content.Data;

namespace Tovrin.Content.Tests.Data;

public sealed class LevelTableTests
{
    [Fact]
    public void The_table_numbers_35_levels_in_order_and_only_level_1_is_a_tutorial()
    {
        Assert.Equal(Enumerable.Range(1, 35), LevelTable.Levels.Select(l => l.number));
        Assert.Equal(new[] { 1 }, LevelTable.Levels.Where(l => l.tutorial).Select(l => l.number));
    }

    [Fact]
    public void Every_sport_is_played_and_boss_levels_are_exactly_the_multiples_of_5()
    {
        Assert.Equal(Enum.GetValues<Sports>().Order(), LevelTable.Levels.Select(l => l.sport).Distinct().Order());
        Assert.All(LevelTable.Levels, l => Assert.Equal(l.number % 5 == 0, l.boss));
        Assert.Equal(Enum.GetValues<Sports>().Order(), LevelTable.Levels.Where(l => l.boss).Select(l => l.sport).Distinct().Order());
    }

    [Fact]
    public void Within_each_sport_difficulty_and_rewards_rise_with_the_level_and_each_boss_stands_above_the_level_before_it()
    {
        // Each sport is measured against itself: a punching lane stops a boxer only with far more enemy strength
        // than a basketball lane needs to stop a shooter.
        foreach (Sports sport in Enum.GetValues<Sports>())
        {
            LevelData[] regular = LevelTable.Levels.Where(l => !l.boss && !l.tutorial && l.sport == sport).ToArray();
            for (int i = 1; i < regular.Length; i++)
            {
                Assert.True(regular[i].EnemyStrength >= regular[i - 1].EnemyStrength, $"level {regular[i].number} is easier than {regular[i - 1].number}");
            }
        }
        LevelData[] paying = LevelTable.Levels.Where(l => !l.boss && l.PaysTableRewards).ToArray();
        for (int i = 1; i < paying.Length; i++)
        {
            Assert.True(paying[i].pointsOnComplete > paying[i - 1].pointsOnComplete);
        }
        foreach (LevelData boss in LevelTable.Levels.Where(l => l.boss))
        {
            Assert.True(boss.enemyLevels[4] > LevelTable.Get(boss.number - 1).enemyLevels.Max());
        }
    }

    [Theory]
    [InlineData(1, 40, 250)] // the tutorial: the first price, and the least a collision pays
    [InlineData(2, 15040, 752)] // the second basketball level
    [InlineData(3, 40, 250)] // the first football level starts at the first price again
    [InlineData(35, 240040, 12002)] // the seventeenth basketball level
    public void A_level_s_start_price_counts_the_earlier_levels_of_its_sport_and_a_collision_pays_a_twentieth_of_it(int level, int price, int collision)
    {
        Assert.Equal(price, LevelTable.StartPrice(level));
        Assert.Equal(collision, LevelTable.CollisionPoints(level));
    }

    [Fact]
    public void Every_level_has_enemies_a_goal_and_pays_less_for_a_loss_than_for_a_win()
    {
        Assert.All(LevelTable.Levels, l =>
        {
            Assert.Equal(LevelData.EnemyTiles, l.enemyLevels.Length);
            Assert.Contains(l.enemyLevels, e => e > 0);
            Assert.True(l.targetGoals >= 1);
            if (l.PaysTableRewards)
            {
                Assert.InRange(l.pointsOnFail, 1, l.pointsOnComplete - 1);
            }
        });
        Assert.All(LevelTable.Levels.Where(l => l.sport is Sports.BasketBall or Sports.Football), l => Assert.False(l.PaysTableRewards));
    }
}
