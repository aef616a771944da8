using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Data;

/// <summary>One row of the level table: what a level scene plays and pays. Read-only at run time.</summary>
public sealed class LevelData
{
    /// <summary>Tiles of the enemy base, three rows of three.</summary>
    public const int EnemyTiles = 9;

    public LevelData(int number, ZoMergerConstants.Enums.Sports sport, bool tutorial, bool boss, int targetGoals, int[] enemyLevels, int pointsOnComplete = 0, int pointsOnFail = 0)
    {
        if (enemyLevels.Length != EnemyTiles)
        {
            throw new ArgumentException($"Level {number} lays out {enemyLevels.Length} enemy tiles instead of {EnemyTiles}.", nameof(enemyLevels));
        }
        this.number = number;
        this.sport = sport;
        this.tutorial = tutorial;
        this.boss = boss;
        this.targetGoals = targetGoals;
        this.enemyLevels = enemyLevels;
        this.pointsOnComplete = pointsOnComplete;
        this.pointsOnFail = pointsOnFail;
    }

    public readonly int number;

    public readonly ZoMergerConstants.Enums.Sports sport;

    public readonly bool tutorial;

    public readonly bool boss;

    /// <summary>Goals (or knock-outs, in punching) the player's team needs to win.</summary>
    public readonly int targetGoals;

    /// <summary>Agent level of the enemy on each tile of the enemy base, front row first; 0 leaves the tile empty.</summary>
    public readonly int[] enemyLevels;

    /// <summary>What the plain merge-mode level manager pays for a win; 0 where the sport's level manager works its reward out itself.</summary>
    public readonly int pointsOnComplete;

    /// <summary>What the plain merge-mode level manager pays for a loss; 0 where the sport's level manager works it out itself.</summary>
    public readonly int pointsOnFail;

    /// <summary>Whether the level pays the table's reward columns rather than a reward its sport works out.</summary>
    public bool PaysTableRewards => pointsOnComplete > 0;

    /// <summary>Sum of the enemy levels: how hard the level is.</summary>
    public int EnemyStrength => enemyLevels.Sum();
}
