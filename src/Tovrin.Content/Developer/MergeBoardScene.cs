using System.Collections;
using Tovrin.Content.Data;
using Tovrin.Content.Scenes;

namespace Tovrin.Content.Developer;

/// <summary>The merge phase to practise on: a level scene of the sport with the enemy base left empty.</summary>
public static class MergeBoardScene
{
    public const string Name = "Merge Board";

    public static IEnumerable Build() => Build(Sports.Football);

    public static IEnumerable Build(Sports sport) =>
        LevelScene.Build(new LevelData(1, sport, tutorial: false, boss: false, targetGoals: 1, new int[LevelData.EnemyTiles], pointsOnComplete: 400, pointsOnFail: 40));
}
