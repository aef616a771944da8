/*
 * Sends a spawned fighter to its tile's spot. OnZoEvent takes the spawn record and reads the spot
 * from the tile's destination holder; SetDestination stores it and starts both navigation and the
 * Running animation; OnUpdate then measures the distance left until it can stop the agent and set
 * Arrived.
 */
using System.Numerics;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Spawners;

namespace Tovrin.Content.Developer;

/// <summary>
/// The fight sandbox's match agent: when its spawn record arrives it runs to the spot of the tile it was spawned
/// from and stands there.
/// </summary>
public sealed class SandboxFighter : TovrinAgent<BasketBallAgentSpawner.BasketBallAgentSharableData, BasketBallAnimations>
{
    // Close enough to the spot to count as arrived.
    private const float ArrivalDistance = 0.15f;

    private Vector3 _destination;

    public bool Arrived { get; private set; }

    public ZoHealth? Health => health;

    public override void OnZoEvent(SpawnableObjectEvent<BasketBallAgentSpawner.BasketBallAgentSharableData> eventData)
    {
        TovrinAgentSharableData record = eventData.DataToTransfer.baseSharableData;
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

    public override void SetDestination(Vector3 agentDestination)
    {
        _destination = agentDestination;
        Arrived = false;
        navmeshAgentController?.SetDestination(agentDestination, true);
        animationManager?.Play(BasketBallAnimations.Running);
    }

    public void Play(BasketBallAnimations state) => animationManager?.Play(state);

    protected override void OnUpdate()
    {
        // A state set through Play suspends the arrival check until Running is current again. A
        // null animation manager also returns here, because null differs from Running, so the Play
        // call below needs no null check.
        if (Arrived || animationManager?.CurrentAnimation != BasketBallAnimations.Running)
        {
            return;
        }
        Vector3 flat = _destination - Transform.Position;
        // Height is ignored: a spot 0.1 away sideways and 0.5 higher still counts as arrived,
        // since 0.1 is within 0.15.
        flat.Y = 0f;
        if (flat.Length() <= ArrivalDistance)
        {
            Arrived = true;
            navmeshAgentController?.StopAgent();
            animationManager.Play(BasketBallAnimations.Idle);
        }
    }
}
