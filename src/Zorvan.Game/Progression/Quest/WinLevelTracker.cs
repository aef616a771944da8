using Zorvan.Game.Flow;

namespace Zorvan.Systems.Quest;

/// <summary>Completes once a level with at least the target number is won; the count is the number of the level just won.</summary>
public class WinLevelTracker : ZoObjectiveProgressTracker
{
    public int levelForObjectiveCompletion = 10;

    private int _levelAchieved;

    public override void Init() => _levelAchieved = ZoGameManager.LevelNumber;

    protected override void OnEnable() => ZoLevelManager.onLevelComplete += LevelCompleted;

    protected override void OnDisable() => ZoLevelManager.onLevelComplete -= LevelCompleted;

    private void LevelCompleted()
    {
        _levelAchieved = ZoGameManager.LevelNumber;
        Record(_levelAchieved, levelForObjectiveCompletion);
    }
}
