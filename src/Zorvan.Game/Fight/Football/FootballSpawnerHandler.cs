using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Routines;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// The kick sequencer of one row: counts the footballers of the row as they reach their spots and, once the whole
/// row is there, lets the spots kick one after another in <see cref="spawners"/> order. The row's size is always
/// read from the match manager's current row, which the board has moved past any empty rows by then.
/// </summary>
public class FootballSpawnerHandler : Component,
    IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>, IZoEventListener<FootballPlayerBaseEvent>
{
    /// <summary>The player's board.</summary>
    public ZoTilesBase? connectedBase;

    /// <summary>The kicking spots in kicking order.</summary>
    public FootballSpotHandler[] spawners = [];

    /// <summary>Seconds after each kick before the next spot kicks.</summary>
    public float delayAfterEachHit = 2f;

    /// <summary>Seconds from the whole row's arrival to the first kick.</summary>
    public float delayAfterAgentsReach = 1f;

    private int _agentsReached;
    private int _expectedAgents;
    private Action? _onAgentsReach;
    private RoutineHandle? _kickSequence;
    private bool _recountOnFirstArrival;

    public int ExpectedAgents => _expectedAgents;

    public int AgentsReached => _agentsReached;

    public void AddOnAgentsReach(Action callback) => _onAgentsReach += callback;

    public void RemoveOnAgentsReach(Action callback) => _onAgentsReach -= callback;

    /// <summary>Counts one arrival; the arrival that completes the row fires <c>onAgentsReach</c>.</summary>
    public void AgentReached()
    {
        // The fight may have reached this handler before the board set the row it starts with; by the first
        // arrival the board has, so the row is counted again then.
        if (_recountOnFirstArrival)
        {
            _recountOnFirstArrival = false;
            _expectedAgents = CountCurrentRow();
        }
        _agentsReached++;
        if (_agentsReached == _expectedAgents)
        {
            _onAgentsReach?.Invoke();
        }
    }

    public void Reset()
    {
        _agentsReached = 0;
        _expectedAgents = 0;
    }

    public void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents eventData)
    {
        switch (eventData.tovrinEvents)
        {
            case ZoMergerConstants.Enums.MergerSpecificEvents.Fight:
                ExpectCurrentRow();
                _recountOnFirstArrival = true;
                break;
            case ZoMergerConstants.Enums.MergerSpecificEvents.SpawnMergeableObject:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.tovrinEvents, "Unknown merge-mode event.");
        }
    }

    /// <summary>
    /// A row is called. Empty rows are skipped by nested calls inside this dispatch, so the row in the event may
    /// already be behind: the match manager's current row is the one that will play. The previous row's kick
    /// sequence is over (all its balls are done) but may still be in its last wait; it ends here, or it would go
    /// on to kick the new row's spots that come later in the kicking order.
    /// </summary>
    public void OnZoEvent(FootballPlayerBaseEvent eventData)
    {
        if (eventData.Event == FootballPlayerBaseEvents.CallRowForAction)
        {
            StopRoutine(_kickSequence);
            _kickSequence = null;
            ExpectCurrentRow();
        }
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
        this.ZoEventStartListening<FootballPlayerBaseEvent>();
        AddOnAgentsReach(StartKicks);
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
        this.ZoEventStopListening<FootballPlayerBaseEvent>();
        RemoveOnAgentsReach(StartKicks);
    }

    private void ExpectCurrentRow()
    {
        Reset();
        _recountOnFirstArrival = false;
        _expectedAgents = CountCurrentRow();
    }

    private int CountCurrentRow()
    {
        FootballMatchManager? match = FootballMatchManager.Instance;
        return connectedBase is not null && match is not null ? connectedBase.GetFilledTilesCountInRow(match.currentRow) : 0;
    }

    private void StartKicks()
    {
        FootballMatchManager.Instance?.SetTotalAvailableFootballs(_expectedAgents);
        _kickSequence = StartRoutine(KickSequence());
    }

    private IEnumerator KickSequence()
    {
        yield return ZoUtilities.GetWaitForSeconds(delayAfterAgentsReach);
        foreach (FootballSpotHandler spot in spawners)
        {
            if (!spot.HasAgent)
            {
                continue;
            }
            yield return spot.KickRoutine();
            yield return ZoUtilities.GetWaitForSeconds(delayAfterEachHit);
        }
    }
}
