using Tovrin.Content.Data;
using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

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
    public void Difficulty_and_rewards_rise_with_the_level_and_each_boss_is_harder_than_the_level_before_it()
    {
        LevelData[] regular = LevelTable.Levels.Where(l => !l.boss).ToArray();
        for (int i = 1; i < regular.Length; i++)
        {
            Assert.True(regular[i].EnemyStrength >= regular[i - 1].EnemyStrength, $"level {regular[i].number} is easier than {regular[i - 1].number}");
        }
        LevelData[] paying = regular.Where(l => l.PaysTableRewards).ToArray();
        for (int i = 1; i < paying.Length; i++)
        {
            Assert.True(paying[i].pointsOnComplete > paying[i - 1].pointsOnComplete);
        }
        foreach (LevelData boss in LevelTable.Levels.Where(l => l.boss))
        {
            LevelData before = LevelTable.Get(boss.number - 1);
            Assert.True(boss.EnemyStrength > before.EnemyStrength);
            Assert.True(boss.enemyLevels[4] > before.enemyLevels.Max());
        }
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
