using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Progression.Cards;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// Keeps the score of a basketball match: 2 goals per ball in the hoop, one throw counted per ball that finished
/// its arc or agent that was knocked out. When the throws reach the agents on the board the level is decided by
/// the goals against <see cref="targetGoals"/>. Also owns the stored unlock marks of basketball agent levels.
/// </summary>
public class BasketBallMatchManager : ZoSingleton<BasketBallMatchManager>
{
    /// <summary>Stem of the unlock keys; the agent level number follows it directly.</summary>
    public const string PlayerUnlockKey = "BasketballPlayerUnlock";

    /// <summary>Goals a ball in the hoop scores.</summary>
    public const int GoalsPerBall = 2;

    public int targetGoals;

    private int _playerGoals;
    private int _totalAvailableBasketballThrows;
    private int _numberOfThrows;

    public int TargetGoals => targetGoals;

    public int PlayerGoals => _playerGoals;

    /// <summary>The number of agents the match waits for; 0 until the fight starts.</summary>
    public int TotalAvailableBasketballThrows => _totalAvailableBasketballThrows;

    public int NumberOfThrows => _numberOfThrows;

    /// <summary>True from the fight on: the match has agents to wait for.</summary>
    public bool MatchStarted => _totalAvailableBasketballThrows > 0;

    public BasketBallPlayerBase? PlayerBase { get; private set; }

    /// <summary>True while the agent level has no unlock mark (missing or 0).</summary>
    public static bool IsLocked(int levelNumber) => AgentUnlockMarks.IsLocked(PlayerUnlockKey, levelNumber);

    /// <summary>Marks the agent level as unlocked for every basketball level.</summary>
    public static void UnlockAgentLevel(int levelNumberToUnlock) => AgentUnlockMarks.Unlock(PlayerUnlockKey, levelNumberToUnlock);

    public void SetTotalAvailableBasketballThrows(int total) => _totalAvailableBasketballThrows = total;

    public void AddPlayerGoal()
    {
        _playerGoals += GoalsPerBall;
        BasketBallPlayerGoalsEvent.UpdateText(_playerGoals);
    }

    /// <summary>Counts one finished agent; the one that reaches the total decides the level.</summary>
    public void AddBasketballThrow()
    {
        _numberOfThrows++;
        if (_numberOfThrows >= _totalAvailableBasketballThrows)
        {
            CheckResult();
        }
    }

    public void Reset()
    {
        _playerGoals = 0;
        BasketBallPlayerGoalsEvent.UpdateText(_playerGoals);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PlayerBase = SceneObject.FindFirst<BasketBallPlayerBase>();
        if (IsLocked(1))
        {
            UnlockAgentLevel(1);
        }
    }

    private void CheckResult()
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
