using Zorvan.Game.Core;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;
using MergerEvent = Zorvan.Game.Core.ZoGameSpecificEvents.ZoMergerSpecificEvents;

namespace Zorvan.Game.Fight.Punching;

/// <summary>
/// Counts a punching match: every agent of the board either arrives at the finish line or is knocked out, and once
/// all of them have, the level is complete if any arrived. The arrivals are shown through the goal texts.
/// </summary>
public class PunchingMatchManager : ZoSingleton<PunchingMatchManager>, IZoEventListener<MergerEvent>
{
    public ZoTilesBase? connectedBase;

    private int _playersReached;
    private int _totalAgents;
    private int _numberOfPlayersPerformed;

    public int PlayersReached => _playersReached;

    public int TotalAgents => _totalAgents;

    public int NumberOfPlayersPerformed => _numberOfPlayersPerformed;

    public void SetTotalAgents(int n) => _totalAgents = n;

    public void AddPlayerReached()
    {
        _playersReached++;
        BasketBallPlayerGoalsEvent.UpdateText(_playersReached);
    }

    /// <summary>One more agent arrived or was knocked out; the last of them decides the level.</summary>
    public void AddPlayerPerformed()
    {
        _numberOfPlayersPerformed++;
        if (_numberOfPlayersPerformed >= _totalAgents)
        {
            CheckResult();
        }
    }

    public void Reset()
    {
        _playersReached = 0;
        BasketBallPlayerGoalsEvent.UpdateText(_playersReached);
    }

    public void OnZoEvent(MergerEvent eventData)
    {
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }
        switch (eventData.tovrinEvents)
        {
            case ZoMergerConstants.Enums.MergerSpecificEvents.Fight:
                Reset();
                _totalAgents = connectedBase?.GetFilledTilesCount() ?? 0;
                break;
            case ZoMergerConstants.Enums.MergerSpecificEvents.SpawnMergeableObject:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.tovrinEvents, "Unknown merge-mode event.");
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<MergerEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<MergerEvent>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Reset();
    }

    private void CheckResult()
    {
        ZoLevelManager? levelManager = ZoLevelManager.Instance;
        if (_playersReached <= 0)
        {
            levelManager?.LevelFailed();
        }
        else
        {
            levelManager?.LevelComplete();
        }
    }
}
