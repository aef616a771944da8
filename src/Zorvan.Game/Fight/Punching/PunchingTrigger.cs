using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Fight.Punching;

/// <summary>
/// The reach of a boxer, on a child of its agent: running into an enemy starts an exchange. The agents queued behind
/// it in its lane wait until its punch has landed; both sides strike at once and each hits after its own delay.
/// </summary>
public class PunchingTrigger : Component
{
    private PunchingAgent? _agent;

    public PunchingAgent? Agent => _agent;

    protected override void OnFirstFrame()
    {
        _agent ??= GetComponentInParent<PunchingAgent>();
        PrimitiveRenderer? marker = GetComponent<PrimitiveRenderer>();
        if (marker is not null)
        {
            marker.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZoConstants.Tags.Enemy))
        {
            return;
        }
        _agent ??= GetComponentInParent<PunchingAgent>();
        PunchingEnemy? enemy = other.GetComponentInParent<PunchingEnemy>();
        // A knocked-out boxer lying in reach of an enemy starts nothing.
        if (_agent is null || enemy is null || _agent.Health is not { CurrentHealth: > 0f })
        {
            return;
        }
        float agentDamage = ((IGetDamage)_agent).GetDamage();
        float enemyDamage = ((IGetDamage)enemy).GetDamage();

        ZoTile.TileId? laneTile = BoardTileId(_agent);
        if (laneTile is { } pausedTile)
        {
            ZoPreviousTileEvent.PauseAgent(pausedTile);
        }
        _agent.Punch(enemy.Transform, agentDamage, () =>
        {
            if (laneTile is { } resumedTile)
            {
                ZoPreviousTileEvent.UnpauseAgent(resumedTile);
            }
        });
        enemy.Punch(_agent.Transform, enemyDamage);
    }

    /// <summary>The tile the agent's board agent stands on; none for an agent that was not spawned from the board.</summary>
    private static ZoTile.TileId? BoardTileId(PunchingAgent agent)
    {
        ZoSpawnedObject? spawned = agent.GetComponent<ZoSpawnedObject>();
        if (spawned is null)
        {
            return null;
        }
        ZoTile? tile = spawned.GetRootParent()?.GetComponent<ZoMergeableObject>()?.CurrentSearchableTile;
        return tile?.id;
    }
}
