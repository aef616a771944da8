using System.Collections;
using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// A kicking spot. The footballer of the tile whose destination id is this spot's runs here, turns to face along
/// the spot's forward direction (towards the goal), shows its ball and waits for its kick; the spot opens again
/// when the next row is called.
/// </summary>
public class FootballSpotHandler : Component, IZoEventListener<ZoDestinationHolderEvent>, IZoEventListener<FootballPlayerBaseEvent>
{
    /// <summary>Seconds of the turn towards the goal on arrival.</summary>
    public const float TurnTime = 0.5f;

    /// <summary>How far the kicker steps into the ball along world z.</summary>
    public const float KickStep = 2f;

    /// <summary>Destination id: matches the destination holder of one board tile.</summary>
    public int id = 1;

    private FootballSpawnerHandler? _spawnerHandler;

    public FootballSpawner? footballSpawner;

    /// <summary>The spot's trigger collider.</summary>
    public ZoColliderHandler? colliderHandler;

    public bool HasAgent;

    public FootballAgent? agent;

    /// <summary>The kick's wind-up in seconds.</summary>
    public float spawnFootballAfter = 0.5f;

    public void OnZoEvent(ZoDestinationHolderEvent eventData)
    {
        if (eventData.DestinationHolder is { } holder && holder.destinationId == id)
        {
            holder.SetDestination(Transform);
        }
    }

    /// <summary>A new row is called: the spot forgets its kicker and opens again.</summary>
    public void OnZoEvent(FootballPlayerBaseEvent eventData)
    {
        if (eventData.Event != FootballPlayerBaseEvents.CallRowForAction)
        {
            return;
        }
        agent = null;
        HasAgent = false;
        colliderHandler?.EnableCollider();
    }

    /// <summary>The kicker steps into the ball and, after the wind-up, the launcher kicks it.</summary>
    public IEnumerator KickRoutine()
    {
        if (agent is not null)
        {
            agent.AnimationManager?.Play(FootballAgentAnimations.Kick);
            Transform body = agent.Transform;
            body.TweenMove(body.Position + new Vector3(0f, 0f, KickStep), spawnFootballAfter).SetTarget(agent.SceneObject);
        }
        yield return ZoUtilities.GetWaitForSeconds(spawnFootballAfter);
        footballSpawner?.Spawn();
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoDestinationHolderEvent>();
        this.ZoEventStartListening<FootballPlayerBaseEvent>();
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoDestinationHolderEvent>();
        this.ZoEventStopListening<FootballPlayerBaseEvent>();
    }

    protected override void OnFirstFrame() => _spawnerHandler = GetComponentInParent<FootballSpawnerHandler>();

    protected override void OnTriggerEnter(Collider other)
    {
        FootballAgent? arriving = other.SceneObject.GetComponent<FootballAgent>();
        if (arriving is null || HasAgent)
        {
            return;
        }
        ZoDestinationHolder? holder = arriving.Tile?.GetComponent<ZoDestinationHolder>();
        if (holder is null || !ReferenceEquals(holder.GetDestination(), Transform))
        {
            return;
        }
        colliderHandler?.DisableCollier();
        agent = arriving;
        arriving.NavmeshNavmeshAgentController?.ResetPath();
        // Face along the spot's own forward direction, turning about the vertical axis only.
        arriving.Transform.TweenLookAt(Transform.Position + Transform.Forward, TurnTime, AxisConstraint.Y).SetTarget(arriving.SceneObject);
        HasAgent = true;
        if (footballSpawner is not null)
        {
            footballSpawner.SetPointsOnGoal(arriving.PointsOnGoal);
            footballSpawner.SetFootballIndex(arriving.FootballIndex);
            footballSpawner.EnableFakeFootball();
        }
        _spawnerHandler?.AgentReached();
    }
}
