using System.Collections;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The throw queue of the court: agents that reached their spots hop and throw one at a time, in arrival order.
/// When the fight starts it tells the match manager how many agents to wait for.
/// </summary>
public class BasketBallSpawnerHandler : Component, IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    public const float QueueStartDelay = 0.01f;

    private readonly Queue<BasketBallSpotHandler> _queue = new();
    private bool _routineRunning;

    public ZoTilesBase? connectedBase;

    public int expectedAgents;

    public void AddInQueue(BasketBallSpotHandler basketBallSpotHandler)
    {
        _queue.Enqueue(basketBallSpotHandler);
        if (!_routineRunning)
        {
            _routineRunning = true;
            StartRoutine(SpawningRoutine());
        }
    }

    public void Reset() => expectedAgents = 0;

    public void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents eventData)
    {
        switch (eventData.tovrinEvents)
        {
            case ZoMergerConstants.Enums.MergerSpecificEvents.Fight:
                expectedAgents = connectedBase?.GetFilledTilesCount() ?? 0;
                BasketBallMatchManager.Instance?.SetTotalAvailableBasketballThrows(expectedAgents);
                StartRoutine(CountMissingAgents(expectedAgents));
                break;
            case ZoMergerConstants.Enums.MergerSpecificEvents.SpawnMergeableObject:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.tovrinEvents, "Unknown merge-mode event.");
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();

    private IEnumerator SpawningRoutine()
    {
        yield return ZoUtilities.GetWaitForSeconds(QueueStartDelay);
        while (_queue.Count > 0)
        {
            yield return _queue.Dequeue().HopRoutine();
        }
        _routineRunning = false;
    }

    // A board agent whose match agent failed to spawn would never be counted; a frame after the fight, every
    // agent the board did not put on the court is counted without a throw, so the match still ends.
    private IEnumerator CountMissingAgents(int expected)
    {
        yield return null;
        int spawned = 0;
        foreach (BasketBallAgent agent in SceneObject.FindAll<BasketBallAgent>())
        {
            if (agent.SpawnedBy is not null)
            {
                spawned++;
            }
        }
        for (int missing = expected - spawned; missing > 0; missing--)
        {
            Log.Error($"{Name}: a board agent put no player on the court; it is counted without a throw.");
            BasketBallMatchManager.Instance?.AddBasketballThrow();
        }
    }
}
