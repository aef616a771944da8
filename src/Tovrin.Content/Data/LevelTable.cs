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
        new(4, Sports.Punching, tutorial: false, boss: false, targetGoals: 2, [3, 3, 0, 0, 0, 0, 0, 0, 0], pointsOnComplete: 30000, pointsOnFail: 1500),
        new(5, Sports.BasketBall, tutorial: false, boss: true, targetGoals: 2, [3, 4, 0, 0, 7, 0, 0, 0, 0]),
        new(6, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 14, [4, 4, 0, 0, 0, 0, 0, 0, 0]),
        new(7, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 12, [5, 5, 4, 0, 0, 0, 0, 0, 0]),
        new(8, Sports.Football, tutorial: false, boss: false, targetGoals: 8, [4, 4, 3, 0, 0, 0, 0, 0, 0]),
        new(9, Sports.Punching, tutorial: false, boss: false, targetGoals: 3, [7, 7, 7, 6, 6, 6, 5, 5, 5], pointsOnComplete: 37500, pointsOnFail: 2250),
        new(10, Sports.Football, tutorial: false, boss: true, targetGoals: 6, [5, 5, 4, 0, 8, 0, 0, 0, 0]),
        new(11, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 12, [5, 5, 5, 0, 0, 0, 0, 0, 0]),
        new(12, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 12, [4, 5, 4, 0, 4, 0, 0, 0, 0]),
        new(13, Sports.Football, tutorial: false, boss: false, targetGoals: 6, [5, 5, 4, 0, 4, 0, 0, 0, 0]),
        new(14, Sports.Punching, tutorial: false, boss: false, targetGoals: 4, [7, 7, 7, 7, 7, 7, 5, 5, 5], pointsOnComplete: 90000, pointsOnFail: 7500),
        new(15, Sports.Punching, tutorial: false, boss: true, targetGoals: 4, [6, 6, 6, 6, 10, 6, 5, 5, 5], pointsOnComplete: 100000, pointsOnFail: 8500),
        new(16, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 10, [5, 5, 4, 4, 4, 0, 0, 0, 0]),
        new(17, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 10, [5, 5, 5, 4, 5, 0, 0, 0, 0]),
        new(18, Sports.Football, tutorial: false, boss: false, targetGoals: 7, [5, 5, 5, 5, 5, 0, 0, 0, 0]),
        new(19, Sports.Punching, tutorial: false, boss: false, targetGoals: 5, [7, 7, 7, 7, 7, 7, 6, 6, 6], pointsOnComplete: 110000, pointsOnFail: 9500),
        new(20, Sports.BasketBall, tutorial: false, boss: true, targetGoals: 8, [5, 5, 4, 4, 8, 3, 0, 0, 0]),
        new(21, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 8, [5, 5, 5, 5, 5, 4, 0, 0, 0]),
        new(22, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 8, [5, 6, 5, 5, 5, 5, 0, 0, 0]),
        new(23, Sports.Football, tutorial: false, boss: false, targetGoals: 6, [6, 6, 5, 5, 5, 5, 0, 0, 0]),
        new(24, Sports.Punching, tutorial: false, boss: false, targetGoals: 7, [8, 8, 8, 7, 7, 7, 5, 5, 5], pointsOnComplete: 115000, pointsOnFail: 10000),
        new(25, Sports.Football, tutorial: false, boss: true, targetGoals: 5, [5, 5, 5, 5, 9, 5, 0, 5, 0]),
        new(26, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 8, [5, 6, 5, 5, 5, 5, 0, 5, 0]),
        new(27, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 6, [6, 6, 6, 5, 5, 5, 0, 5, 0]),
        new(28, Sports.Football, tutorial: false, boss: false, targetGoals: 7, [5, 5, 5, 5, 5, 5, 4, 5, 0]),
        new(29, Sports.Punching, tutorial: false, boss: false, targetGoals: 8, [9, 8, 9, 8, 8, 8, 6, 6, 6], pointsOnComplete: 170000, pointsOnFail: 15500),
        new(30, Sports.Punching, tutorial: false, boss: true, targetGoals: 8, [8, 8, 8, 8, 10, 8, 6, 6, 6], pointsOnComplete: 190000, pointsOnFail: 17500),
        new(31, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 6, [6, 6, 6, 5, 5, 5, 5, 5, 0]),
        new(32, Sports.BasketBall, tutorial: false, boss: false, targetGoals: 8, [5, 5, 5, 5, 5, 5, 5, 5, 5]),
        new(33, Sports.Football, tutorial: false, boss: false, targetGoals: 6, [5, 6, 5, 5, 5, 5, 5, 5, 5]),
        new(34, Sports.Punching, tutorial: false, boss: false, targetGoals: 9, [8, 8, 8, 8, 8, 8, 7, 7, 7], pointsOnComplete: 195000, pointsOnFail: 18000),
        // The last boss stands behind a full court: three players through it win the game.
        new(35, Sports.BasketBall, tutorial: false, boss: true, targetGoals: 6, [6, 6, 5, 5, 9, 5, 0, 0, 0]),
    ];

    /// <summary>The first spawn price of a sport, and what each completed level of it adds (the level manager's own figures).</summary>
    public const int FirstStartPrice = 40;

    public const int StartPriceStep = 15000;

    /// <summary>A collision pays this share of the level's start price: a lost match's tackles add up to less than a win pays.</summary>
    public const int CollisionShare = 20;

    /// <summary>The least a collision pays, so the first level of each sport, whose spawns cost 40, still pays a visible amount.</summary>
    public const int MinCollisionPoints = 250;

    public static IReadOnlyList<LevelData> Levels => _levels;

    public static int Count => _levels.Length;

    /// <summary>The row of level <paramref name="number"/>, 1 to <see cref="Count"/>.</summary>
    public static LevelData Get(int number) => _levels[number - 1];

    /// <summary>
    /// The spawn price level <paramref name="number"/> starts at for a player who has won every level before it once:
    /// the first price, raised by a step for each earlier level of its sport.
    /// </summary>
    public static int StartPrice(int number)
    {
        Sports sport = Get(number).sport;
        return FirstStartPrice + StartPriceStep * _levels.Take(number - 1).Count(l => l.sport == sport);
    }

    /// <summary>What each tackle, ball on an enemy or ball on a boss of level <paramref name="number"/> pays.</summary>
    public static int CollisionPoints(int number) => Math.Max(MinCollisionPoints, StartPrice(number) / CollisionShare);
}
