using Zorvan.Game.Flow;

namespace Zorvan.Systems.Quest;

/// <summary>Counts levels won in a row; a failed level starts the count again.</summary>
public class ConsecutiveWinTracker : ZoObjectiveProgressTracker
{
    public int consecutiveWinsForObjectiveCompletion = 5;

    private int _consecutiveWinCount;

    public override void Init() => _consecutiveWinCount = RestoredCount(consecutiveWinsForObjectiveCompletion);

    protected override void OnEnable()
    {
        ZoLevelManager.onLevelComplete += LevelCompleted;
        ZoLevelManager.onLevelFailed += LevelFailed;
    }

    protected override void OnDisable()
    {
        ZoLevelManager.onLevelComplete -= LevelCompleted;
        ZoLevelManager.onLevelFailed -= LevelFailed;
    }

    private void LevelCompleted() => Step(ref _consecutiveWinCount, consecutiveWinsForObjectiveCompletion);

    private void LevelFailed()
    {
        _consecutiveWinCount = 0;
        SaveProgress(0, consecutiveWinsForObjectiveCompletion);
    }
}
