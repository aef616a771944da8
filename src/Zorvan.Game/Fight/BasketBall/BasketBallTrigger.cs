using System.Collections;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The trigger just ahead of a basketball agent. Running into an enemy starts one exchange: the lane behind the
/// agent waits, the stronger side tackles, both take the other's damage after a delay and the player is paid the
/// enemy's points. An agent no stronger than the enemy's damage is counted as finished at that moment.
/// </summary>
public class BasketBallTrigger : Component
{
    private BasketBallAgent? _agent;
    private ZoColliderHandler? _colliderHandler;

    public BasketBallAgent? Agent => _agent;

    public void EnableCollider() => Handler()?.EnableCollider();

    public void DisableCollider() => Handler()?.DisableCollier();

    protected override void OnFirstFrame()
    {
        _agent ??= GetComponentInParent<BasketBallAgent>();
        Handler();
        PrimitiveRenderer? shape = GetComponent<PrimitiveRenderer>();
        if (shape is not null)
        {
            shape.Enabled = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZoConstants.Tags.Enemy))
        {
            return;
        }
        _agent ??= GetComponentInParent<BasketBallAgent>();
        BasketBallEnemy? enemy = other.GetComponentInParent<BasketBallEnemy>();
        // A counted agent is knocked out or done; it never starts another exchange.
        if (_agent is null || enemy is null || _agent.IsCounted)
        {
            return;
        }
        DisableCollider();
        float agentDamage = _agent.GetDamage();
        float agentHealth = _agent.Health?.CurrentHealth ?? 0f;
        float enemyDamage = enemy.GetDamage();

        ZoTile? laneTile = LaneTile(_agent);
        if (laneTile is not null)
        {
            ZoPreviousTileEvent.PauseAgent(laneTile.id);
            Log.Info("Agent Paused");
        }
        BasketBallAgent agent = _agent;
        void Resume() => ResumeLane(agent, laneTile);

        if (agentHealth > enemyDamage)
        {
            agent.Tackle(enemy.Transform, Resume);
        }
        else
        {
            if (agent.MarkCounted())
            {
                BasketBallMatchManager.Instance?.AddBasketballThrow();
            }
            if (enemyDamage > agentHealth)
            {
                enemy.Tackle(agent.Transform, Resume);
            }
            else
            {
                Resume();
            }
        }

        StartRoutine(After(enemy.damageDelay, () =>
        {
            int points = enemy.PointsOnCollision;
            ZoHitTextEvent.Trigger(ZoUtilities.ConvertNumberToShorthand(points, 1), Transform.Position);
            ZoGameManager.AddPoints(points);
        }));
        StartRoutine(After(agent.DamageDelay, () => enemy.ReceiveDamage(agentDamage)));
        StartRoutine(After(enemy.damageDelay, () => agent.ReceiveDamage(enemyDamage)));
    }

    /// <summary>The board tile of the agent's lane: the current tile of the board agent that started its spawn chain.</summary>
    private static ZoTile? LaneTile(BasketBallAgent agent)
    {
        SceneObject? boardAgent = agent.GetComponent<ZoSpawnedObject>()?.GetRootParent();
        return boardAgent?.GetComponent<ZoMergeableObject>()?.CurrentSearchableTile;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return ZoUtilities.GetWaitForSeconds(seconds);
        action();
    }

    private ZoColliderHandler? Handler() => _colliderHandler ??= GetComponent<ZoColliderHandler>();

    private void ResumeLane(BasketBallAgent agent, ZoTile? laneTile)
    {
        if (laneTile is null)
        {
            return;
        }
        ZoPreviousTileEvent.UnpauseAgent(laneTile.id);
        Log.Info("Agent UnPaused");
        if (!agent.IsCounted && agent.Health is not null && agent.Health.CurrentHealth > 0f)
        {
            EnableCollider();
        }
    }
}
