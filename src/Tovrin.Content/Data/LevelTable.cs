using Sports = Zorvan.Game.Merge.MergeMode.ZoMergerConstants.Enums.Sports;

namespace Tovrin.Content.Data;

/// <summary>
/// The 35 levels of the game. Level 1 teaches the board; every fifth level is a boss level with a strong enemy on
/// the middle tile; enemies grow in number and level, and rewards grow with them. Basketball and football levels carry
/// no reward columns: their level managers pay from the spawn price at the level's start.
/// </summary>
public static class LevelTable
{
    private static readonly LevelData[] _levels =
    [
        new(1, Sports.BasketBall, tutorial: true, boss: false, targetGoals: 1, [0, 1, 0, 0, 0, 0, 0, 0, 0]),
        new(2, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 1, [0, 3, 0, 0, 0, 0, 0, 0, 0]),
        new(3, Sports.Football, tutorial: false, boss: false, targetGoals: 1, [0, 4, 0, 0, 0, 0, 0, 0, 0]),
        new(4, Sports.Punching, tutorial: false, boss: false, targetGoals: 2, [3, 3, 0, 0, 0, 0, 0, 0, 0], pointsOnComplete: 850, pointsOnFail: 85),
        new(5, Sports.BasketBall, tutorial: false, boss: true, targetGoals: 2, [3, 4, 0, 0, 7, 0, 0, 0, 0]),
        new(6, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 2, [4, 4, 0, 0, 0, 0, 0, 0, 0]),
        new(7, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 2, [5, 5, 0, 0, 0, 0, 0, 0, 0]),
        new(8, Sports.Football, tutorial: false, boss: false, targetGoals: 2, [4, 4, 3, 0, 0, 0, 0, 0, 0]),
        new(9, Sports.Punching, tutorial: false, boss: false, targetGoals: 3, [4, 5, 4, 0, 0, 0, 0, 0, 0], pointsOnComplete: 1600, pointsOnFail: 160),
        new(10, Sports.Football, tutorial: false, boss: true, targetGoals: 3, [5, 5, 4, 0, 8, 0, 0, 0, 0]),
        new(11, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 2, [5, 5, 5, 0, 0, 0, 0, 0, 0]),
        new(12, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 3, [4, 5, 4, 0, 4, 0, 0, 0, 0]),
        new(13, Sports.Football, tutorial: false, boss: false, targetGoals: 3, [5, 5, 4, 0, 4, 0, 0, 0, 0]),
        new(14, Sports.Punching, tutorial: false, boss: false, targetGoals: 4, [5, 5, 5, 0, 5, 0, 0, 0, 0], pointsOnComplete: 2350, pointsOnFail: 235),
        new(15, Sports.Punching, tutorial: false, boss: true, targetGoals: 4, [5, 6, 5, 0, 9, 0, 0, 0, 0], pointsOnComplete: 5000, pointsOnFail: 500),
        new(16, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 3, [5, 5, 4, 4, 4, 0, 0, 0, 0]),
        new(17, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 3, [5, 5, 5, 4, 5, 0, 0, 0, 0]),
        new(18, Sports.Football, tutorial: false, boss: false, targetGoals: 4, [5, 5, 5, 5, 5, 0, 0, 0, 0]),
        new(19, Sports.Punching, tutorial: false, boss: false, targetGoals: 5, [6, 6, 5, 5, 5, 0, 0, 0, 0], pointsOnComplete: 3100, pointsOnFail: 310),
        new(20, Sports.BasketBall, tutorial: false, boss: true, targetGoals: 5, [5, 5, 5, 4, 8, 4, 0, 0, 0]),
        new(21, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 4, [5, 5, 5, 5, 5, 4, 0, 0, 0]),
        new(22, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 4, [5, 6, 5, 5, 5, 5, 0, 0, 0]),
        new(23, Sports.Football, tutorial: false, boss: false, targetGoals: 4, [6, 6, 5, 5, 5, 5, 0, 0, 0]),
        new(24, Sports.Punching, tutorial: false, boss: false, targetGoals: 7, [5, 5, 5, 5, 5, 5, 0, 4, 0], pointsOnComplete: 3850, pointsOnFail: 385),
        new(25, Sports.Football, tutorial: false, boss: true, targetGoals: 5, [5, 5, 5, 5, 8, 5, 0, 5, 0]),
        new(26, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 5, [5, 6, 5, 5, 5, 5, 0, 5, 0]),
        new(27, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 5, [6, 6, 6, 5, 5, 5, 0, 5, 0]),
        new(28, Sports.Football, tutorial: false, boss: false, targetGoals: 5, [5, 5, 5, 5, 5, 5, 4, 5, 0]),
        new(29, Sports.Punching, tutorial: false, boss: false, targetGoals: 8, [5, 6, 5, 5, 5, 5, 5, 5, 0], pointsOnComplete: 4600, pointsOnFail: 460),
        new(30, Sports.Punching, tutorial: false, boss: true, targetGoals: 8, [6, 6, 5, 5, 9, 5, 5, 5, 0], pointsOnComplete: 9500, pointsOnFail: 950),
        new(31, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 6, [6, 6, 6, 5, 5, 5, 5, 5, 0]),
        new(32, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 6, [5, 5, 5, 5, 5, 5, 5, 5, 5]),
        new(33, Sports.Football, tutorial: false, boss: false, targetGoals: 6, [5, 6, 5, 5, 5, 5, 5, 5, 5]),
        new(34, Sports.Punching, tutorial: false, boss: false, targetGoals: 9, [6, 6, 6, 5, 5, 5, 5, 5, 5], pointsOnComplete: 5350, pointsOnFail: 535),
        // The last boss stands behind a full court: two players through it win the game.
        new(35, Sports.BasketBall, tutorial: false, boss: true, targetGoals: 4, [6, 6, 6, 5, 9, 5, 5, 5, 5]),
    ];

    public static IReadOnlyList<LevelData> Levels => _levels;

    public static int Count => _levels.Length;

    /// <summary>The row of level <paramref name="number"/>, 1 to <see cref="Count"/>.</summary>
    public static LevelData Get(int number) => _levels[number - 1];
}
