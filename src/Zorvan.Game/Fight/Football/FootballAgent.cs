using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// A footballer of the match: it runs from its board tile to the kicking spot the tile names and waits there to
/// kick. When the next row is called (or the board is cleaned), the footballers already on the pitch shrink away.
/// </summary>
public class FootballAgent : TovrinAgent<FootballAgentSpawner.FootballAgentSharableData, FootballAgentAnimations>,
    IZoEventListener<FootballPlayerBaseEvent>
{
    /// <summary>Seconds of the shrink and of the wait before it when the agent leaves the pitch.</summary>
    public const float LeaveTime = 0.2f;

    /// <summary>Level number written into the level labels at start.</summary>
    public int agentId = 1;

    public AgentLevelHandler? agentLevelHandler;

    /// <summary>Copied to the kicking spot's launcher on arrival.</summary>
    public int PointsOnGoal = 10;

    /// <summary>Copied to the launcher: which ball template and which hand-held ball it uses.</summary>
    public int FootballIndex;

    private bool _leaving;

    public FootballAgent()
    {
        hasHealth = false;
        hasColliderHandler = false;
        hasFX = false;
    }

    public void SetPointsOnGoal(int points) => PointsOnGoal = points;

    public override void SetDestination(Vector3 agentDestination)
    {
        navmeshAgentController?.SetDestination(agentDestination, true);
        animationManager?.Play(FootballAgentAnimations.Running);
    }

    public override void OnZoEvent(SpawnableObjectEvent<FootballAgentSpawner.FootballAgentSharableData> eventData)
    {
        FootballAgentSpawner.FootballAgentSharableData record = eventData.DataToTransfer;
        if (!TryTakeSpawnRecord(record.spawnedObj, record.spawnedBy, record.tile))
        {
            return;
        }
        ZoDestinationHolder? holder = Tile?.GetComponent<ZoDestinationHolder>();
        if (holder is not null)
        {
            SetDestination(holder.GetDestinationPosition());
        }
    }

    /// <summary>Either order to the board means this agent's row is over: it shrinks away.</summary>
    public void OnZoEvent(FootballPlayerBaseEvent eventData) => Disable();

    /// <summary>Shrinks to nothing after a short wait, then deactivates; its body collider is switched off only when it has a handler for it.</summary>
    public void Disable()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        if (hasColliderHandler)
        {
            colliderHandler?.DisableCollier();
        }
        Transform.TweenScale(Vector3.Zero, LeaveTime)
            .SetDelay(LeaveTime)
            .SetTarget(SceneObject)
            .OnComplete(() => SceneObject.SetActive(false));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening<FootballPlayerBaseEvent>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening<FootballPlayerBaseEvent>();
    }

    protected override void OnFirstFrame() => agentLevelHandler?.SetLevel(agentId);
}
