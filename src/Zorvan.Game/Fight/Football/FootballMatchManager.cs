using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// Keeps the score of a football match played row by row: counts the balls of the current row, moves on to the
/// next lower row when they are all done and decides the level against <see cref="targetGoals"/> after row 1.
/// Also owns the stored unlock marks of football agent levels.
/// </summary>
public class FootballMatchManager : ZoSingleton<FootballMatchManager>
{
    /// <summary>Stem of the unlock keys, the sport's name; the agent level number follows it directly.</summary>
    public const string PlayerUnlockKey = nameof(ZoMergerConstants.Enums.Sports.Football);

    public int targetGoals;

    private int _playerGoals;
    private int _totalPlayerAgents;
    private int _totalAvailableFootballs;
    private int _numberOfHits;
    private int _totalNumberOfHits;
    private List<FootballEnemy>? _availableEnemies;

    /// <summary>The board row being played; counts down to 1.</summary>
    public int currentRow = 3;

    public int TargetGoals => targetGoals;

    public int PlayerGoals => _playerGoals;

    public int NumberOfAliveEnemies => GetAliveEnemies().Length;

    /// <summary>Balls of the match not yet done (kicked into the goal or stopped): the player's side still to play.</summary>
    public int BallsLeft => _totalPlayerAgents - _totalNumberOfHits;

    /// <summary>Whether another ball will be kicked after the one in flight.</summary>
    public bool HaveMoreKicks => _totalNumberOfHits + 1 < _totalPlayerAgents;

    /// <summary>Whether football agent level <paramref name="levelNumber"/> is still locked (its mark 0 or absent).</summary>
    public static bool IsLocked(int levelNumber) => AgentUnlockMarks.IsLocked(PlayerUnlockKey, levelNumber);

    public static void UnlockAgentLevel(int levelNumberToUnlock) => AgentUnlockMarks.Unlock(PlayerUnlockKey, levelNumberToUnlock);

    public void AddEnemy(FootballEnemy enemy)
    {
        _availableEnemies ??= new List<FootballEnemy>();
        _availableEnemies.Add(enemy);
    }

    /// <summary>The registered enemies that still exist and have health left, in registration order.</summary>
    public FootballEnemy[] GetAliveEnemies()
    {
        if (_availableEnemies is null)
        {
            return [];
        }
        var alive = new List<FootballEnemy>(_availableEnemies.Count);
        foreach (FootballEnemy enemy in _availableEnemies)
        {
            if (enemy.IsAlive && enemy.Health is { } health && health.CurrentHealth > 0f)
            {
                alive.Add(enemy);
            }
        }
        return alive.ToArray();
    }

    public void AddPlayerGoal()
    {
        _playerGoals++;
        FootballPlayerGoalsEvent.UpdateText(_playerGoals);
    }

    /// <summary>Counts one ball of the row as done; the last one of the row moves the match on.</summary>
    public void AddFootballHit()
    {
        _numberOfHits++;
        _totalNumberOfHits++;
        if (_numberOfHits >= _totalAvailableFootballs)
        {
            RemoveRow();
        }
    }

    /// <summary>Ends the current row: calls the next lower row, or decides the level after the last one.</summary>
    public void RemoveRow()
    {
        _numberOfHits = 0;
        currentRow--;
        if (currentRow <= 0)
        {
            DecideLevel();
            return;
        }
        FootballPlayerBaseEvent.CallRowForAction(currentRow);
    }

    public void SetTotalPlayerAgentsCount(int totalPlayerAgents) => _totalPlayerAgents = totalPlayerAgents;

    public void SetTotalAvailableFootballs(int totalAvailableFootballs) => _totalAvailableFootballs = totalAvailableFootballs;

    public void SetRow(int maxAvailableRows) => currentRow = maxAvailableRows;

    public void Reset()
    {
        _playerGoals = 0;
        FootballPlayerGoalsEvent.UpdateText(_playerGoals);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Reset();
        if (IsLocked(1))
        {
            UnlockAgentLevel(1);
        }
    }

    private void DecideLevel()
    {
        ZoLevelManager? levelManager = ZoLevelManager.Instance;
        if (_playerGoals < targetGoals)
        {
            levelManager?.LevelFailed();
        }
        else
        {
            levelManager?.LevelComplete();
        }
    }
}
