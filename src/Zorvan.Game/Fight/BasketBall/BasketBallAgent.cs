using System.Collections;
using System.Numerics;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.Spawners;
using static Zorvan.Game.Fight.BasketBall.BasketBallAgentSpawner;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// A basketball player of the match: runs from its board tile to the shooting spot of that tile, tackles the
/// enemies in its way, and at the spot hops and throws its ball into the hoop (or, in a boss level, first at the
/// boss). The match counts it once: knocked out, or with its ball done.
/// </summary>
public class BasketBallAgent : TovrinAgent<BasketBallAgentSharableData, BasketBallAnimations>, IGetDamage, IZoReceiveDamage
{
    public const float TackleDuration = 1.2f;
    public const float BossThrowRelease = 0.5f;

    private readonly BasketBallFighter _fighter;
    private SceneObject? _dynamicStartControlPoint;
    private SceneObject? _dynamicEndControlPoint;
    private Vector3 _throwSpot;
    private bool _hasThrowSpot;
    private BasketBallTrigger? _trigger;

    public BasketBallAgent()
    {
        hasHealth = true;
        hasColliderHandler = true;
        hasFX = true;
        _fighter = new BasketBallFighter(this, StopForTackle, RunOnAfterTackle, Death);
    }

    public int agentId = 1;

    public AgentLevelHandler? agentLevelHandler;

    public float damageAmount = 1f;

    public int pointsOnCollision = 15000;

    public SceneObject? fakeBasketBall;

    public float damageDelay = 0.25f;

    public Transform? handTransform;

    /// <summary>The ball thrown at a boss.</summary>
    public Template? bossThrowBallTemplate;

    public int pointsOnGoal = 10;

    /// <summary>Which of the launcher's ball templates this agent throws.</summary>
    public int basketBallIndex;

    public ZoHealth? Health => health;

    public Transform? HandTransform => handTransform;

    public float DamageDelay => damageDelay;

    public int PointsOnCollision => pointsOnCollision;

    public int PointsOnGoal => pointsOnGoal;

    public int BasketBallIndex => basketBallIndex;

    /// <summary>Where the agent runs to: its spot's ground point at the agent's own height.</summary>
    public Vector3 ThrowSpot => _throwSpot;

    /// <summary>
    /// True once the match has counted this agent (knocked out in an exchange, or arrived at its spot to throw):
    /// it starts no more exchanges and no spot takes it again.
    /// </summary>
    public bool IsCounted { get; private set; }

    public override void OnZoEvent(SpawnableObjectEvent<BasketBallAgentSharableData> eventData)
    {
        TovrinAgentSharableData record = eventData.DataToTransfer.baseSharableData;
        if (!TryTakeSpawnRecord(record.spawnedObj, record.spawnedBy, record.tile))
        {
            return;
        }
        Log.Info("Tile: " + (Tile is null ? string.Empty : Tile.Name));
        Transform? spot = Tile?.GetComponent<ZoDestinationHolder>()?.GetDestination();
        if (spot is not null)
        {
            _throwSpot = new Vector3(spot.Position.X, Transform.Position.Y, spot.Position.Z);
            _hasThrowSpot = true;
        }
        if (ZoLevelManager.Instance is BasketBallLevelManager { IsBossLevel: true } levelManager)
        {
            levelManager.AddToAgentList(this);
        }
        else
        {
            GoToThrowSpot();
        }
    }

    public override void SetDestination(Vector3 agentDestination)
    {
        navmeshAgentController?.SetDestination(agentDestination, true);
        animationManager?.Play(BasketBallAnimations.Running);
    }

    /// <summary>Runs to the throw spot. An agent whose tile has no answering spot can never throw: it is counted at once.</summary>
    public void GoToThrowSpot()
    {
        if (_hasThrowSpot)
        {
            SetDestination(_throwSpot);
            return;
        }
        Log.Error($"{Name}: no shooting spot answers tile {(Tile is null ? "none" : Tile.id.GetName())}; the agent is counted without a throw.");
        if (MarkCounted())
        {
            BasketBallMatchManager.Instance?.AddBasketballThrow();
        }
    }

    /// <summary>Marks the agent counted; false when it already was, so no agent is counted twice.</summary>
    public bool MarkCounted()
    {
        if (IsCounted)
        {
            return false;
        }
        IsCounted = true;
        return true;
    }

    public override void PauseAgent()
    {
        // A counted agent is knocked out or at its spot; the lane no longer moves it.
        if (!IsCounted)
        {
            _trigger?.DisableCollider();
            navmeshAgentController?.StopAgent();
            animationManager?.Play(BasketBallAnimations.Idle);
        }
        base.PauseAgent();
    }

    public override void UnpauseAgent()
    {
        if (!IsCounted)
        {
            _trigger?.EnableCollider();
            animationManager?.Play(BasketBallAnimations.Running);
            navmeshAgentController?.StartAgent();
        }
        base.UnpauseAgent();
    }

    /// <summary>
    /// Tackles for <see cref="TackleDuration"/> seconds, then runs on and invokes <paramref name="callback"/>. A call
    /// while a tackle runs starts nothing; its callback runs when the running tackle ends, so no lane waits forever.
    /// </summary>
    public void Tackle(Transform? target, Action? callback)
    {
        _ = target;
        _fighter.Tackle(animationManager, callback);
    }

    public float GetDamage() => damageAmount;

    public void ReceiveDamage(float damageAmount) => health?.RemoveHealth(damageAmount);

    public void EnableFakeBasketBall() => fakeBasketBall?.SetActive(true);

    public void DisableFakeBasketBall() => fakeBasketBall?.SetActive(false);

    public void SetPointsOnGoal(int points) => pointsOnGoal = points;

    public void Victory()
    {
        navmeshAgentController?.ResetPath();
        Vector3 euler = Rotations.ToEuler(Transform.LocalRotation);
        Transform.TweenLocalRotate(euler + new Vector3(0f, 180f, 0f), 0.25f);
        animationManager?.Play(BasketBallAnimations.Victory);
    }

    public void ThrowBallAtBoss() => StartRoutine(BossThrowRoutine());

    protected override void OnFirstFrame()
    {
        _fighter.WatchHealth(health);
        _trigger ??= GetComponentInChildren<BasketBallTrigger>();
        EnableFakeBasketBall();
        agentLevelHandler?.SetLevel(agentId);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _trigger ??= GetComponentInChildren<BasketBallTrigger>();
        _fighter.WatchHealth(health);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _fighter.StopWatchingHealth();
        if (_dynamicStartControlPoint is not null)
        {
            SceneObject.Destroy(_dynamicStartControlPoint);
        }
        if (_dynamicEndControlPoint is not null)
        {
            SceneObject.Destroy(_dynamicEndControlPoint);
        }
    }

    private void StopForTackle() => navmeshAgentController?.StopAgent();

    // Only a standing agent runs on; one the exchange knocked out stays down.
    private void RunOnAfterTackle()
    {
        if (IsAlive)
        {
            animationManager?.Play(BasketBallAnimations.Running);
            navmeshAgentController?.StartAgent();
        }
    }

    private void Death()
    {
        _trigger?.DisableCollider();
        navmeshAgentController?.ResetPath();
        BasketBallFighter.Fall(this, animationManager, colliderHandler, rb);
    }

    private IEnumerator BossThrowRoutine()
    {
        animationManager?.Play(BasketBallAnimations.Throw);
        yield return ZoUtilities.GetWaitForSeconds(BossThrowRelease);
        DisableFakeBasketBall();
        BasketBallEnemy? boss = (ZoLevelManager.Instance as BasketBallLevelManager)?.Boss;
        Transform hand = handTransform ?? Transform;
        if (bossThrowBallTemplate is null || boss is null)
        {
            Log.Error($"{Name}: a boss throw needs a ball template and a boss; the agent is counted without a throw.");
            if (MarkCounted())
            {
                BasketBallMatchManager.Instance?.AddBasketballThrow();
            }
            yield break;
        }
        MarkCounted();
        SceneObject ball = SceneObject.Instantiate(bossThrowBallTemplate, hand.Position, hand.Rotation);
        ball.GetComponent<BasketBall>()?.SetBallDamage(damageAmount);
        ColliderHandlerEvent.Trigger(ball, ColliderHandlerEventType.EnableTrigger);
        Transform head = boss.HeadTransform ?? boss.Transform;
        _dynamicStartControlPoint = new SceneObject("Dynamic Starting Control Point");
        _dynamicEndControlPoint = new SceneObject("Dynamic Ending Control Point");
        (Vector3 start, Vector3 end) = BasketBallArc.ControlPoints(hand.Position, head.Position, BasketBallArc.BossLift);
        _dynamicStartControlPoint.Transform.Position = start;
        _dynamicEndControlPoint.Transform.Position = end;
        BezierCurveEvent.Setup(ball, hand, head, [_dynamicStartControlPoint.Transform, _dynamicEndControlPoint.Transform], null);
    }
}
