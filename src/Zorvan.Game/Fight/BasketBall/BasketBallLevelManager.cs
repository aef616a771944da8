using System.Collections;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The level manager of basketball levels: pays the level's reward from the level-start price, runs the boss
/// throws of a boss level, and after a won boss level raises the level of the agents the board spawns.
/// </summary>
public class BasketBallLevelManager : ZoMergerLevelManager
{
    /// <summary>Seconds between two agents' throws at the boss.</summary>
    public const float BossThrowInterval = 2.5f;

    private List<BasketBallAgent>? _agentsList;
    private bool _bossSequenceStarted;

    public BasketBallLevelManager() => sport = ZoMergerConstants.Enums.Sports.BasketBall;

    public int maxBaseLevelId = 7;

    public BasketBallEnemy? boss;

    public BasketBallEnemy? Boss => boss;

    /// <summary>Agents waiting to throw at the boss, in spawn order.</summary>
    public List<BasketBallAgent> AgentsList => _agentsList ??= [];

    /// <summary>The level id of the agent the basketball board spawns; stored, 0 until first raised.</summary>
    public static int BasketBallBaseObjectLevelId
    {
        get => Preferences.GetInt(ZoMergerConstants.Prefs.BasketBallBaseObjectLevelId, 0);
        set => Preferences.SetInt(ZoMergerConstants.Prefs.BasketBallBaseObjectLevelId, value);
    }

    /// <summary>A tenth of the level-start price as a single-precision product, rounded half to even (25 → 2, 35 → 4).</summary>
    public static int FailReward(int levelStartPrice)
    {
        float tenth = (float)levelStartPrice * 0.1f;
        return (int)MathF.Round(tenth, MidpointRounding.ToEven);
    }

    /// <summary>The level-start price plus the price step, kept within the whole numbers.</summary>
    public static int CompleteReward(int levelStartPrice) =>
        (int)Math.Min(int.MaxValue, (long)levelStartPrice + LevelStartPriceStep);

    /// <summary>Adds a freshly spawned agent; once every filled tile's agent has come, the boss throws start.</summary>
    public void AddToAgentList(BasketBallAgent agentToAdd)
    {
        AgentsList.Add(agentToAdd);
        int filledTiles = BasketBallMatchManager.Instance?.PlayerBase?.GetFilledTilesCount() ?? 0;
        if (!_bossSequenceStarted && AgentsList.Count >= filledTiles)
        {
            _bossSequenceStarted = true;
            StartRoutine(BossThrowSequence());
        }
    }

    public override void OnLevelStateChanged(ZoLevelState levelState)
    {
        base.OnLevelStateChanged(levelState);
        if (levelState == ZoLevelState.Start)
        {
            (ZoGameplayUIManager.Instance as BasketBallGameplayUiManager)?.EnableBossLevelText(isBossLevel);
        }
        else if (levelState == ZoLevelState.Progress)
        {
            // The banner announces the boss before play; through the merge phase it would only cover the board.
            (ZoGameplayUIManager.Instance as BasketBallGameplayUiManager)?.EnableBossLevelText(false);
        }
    }

    public override void OnZoEvent(ZoUIButtonEvent eventData)
    {
        base.OnZoEvent(eventData);
        if (eventData.ButtonType is ZoFightButton && isBossLevel)
        {
            (ZoGameplayUIManager.Instance as BasketBallGameplayUiManager)?.EnableBossLevelText(false);
        }
    }

    public override void OnLevelComplete()
    {
        PointsOnLevelComplete = CompleteReward(RequiredPointsToSpawnOnLevelStart);
        base.OnLevelComplete();
        ZoConfettiEvent.PlayConfetti(1);
        if (!isBossLevel)
        {
            return;
        }
        int next = BasketBallBaseObjectLevelId + 1;
        if (next <= maxBaseLevelId)
        {
            BasketBallBaseObjectLevelId = next;
        }
        BasketBallPlayerBaseEvent.DestroyMergeableObjectsBelowBaseId();
    }

    public override void OnLevelFailed()
    {
        PointsOnLevelFail = FailReward(RequiredPointsToSpawnOnLevelStart);
        base.OnLevelFailed();
    }

    private IEnumerator BossThrowSequence()
    {
        for (int i = 0; i < AgentsList.Count; i++)
        {
            BasketBallAgent agent = AgentsList[i];
            if (boss?.Health is { CurrentHealth: > 0f })
            {
                agent.ThrowBallAtBoss();
                yield return ZoUtilities.GetWaitForSeconds(BossThrowInterval);
            }
            else
            {
                agent.GoToThrowSpot();
                yield return null;
            }
        }
    }
}
