using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// An enemy at its post on the court. Agents that run into it trade damage with it; it shows its health bar once
/// the fight starts and, knocked out, drops its tag so later agents pass it by.
/// </summary>
public class BasketBallEnemy : Component, IGetDamage, IZoReceiveDamage, IZoEventListener<ZoUIButtonEvent>
{
    private readonly BasketBallFighter _fighter;

    public BasketBallEnemy() => _fighter = new BasketBallFighter(this, null, StandAfterTackle, Death);

    public int agentId = 1;

    public AgentLevelHandler? agentLevelHandler;

    public ZoHealth? health;

    public ZoColliderHandler? colliderHandler;

    public float damageAmount = 1f;

    public float damageDelay = 0.25f;

    public int pointsOnCollision = 15000;

    public BasketBallAnimationManager? animationManager;

    public RigidBody? rb;

    /// <summary>A burst effect authored on the enemy; the match itself never plays it.</summary>
    public ParticleEmitter? explosion;

    /// <summary>Where the authored burst effect sits.</summary>
    public Transform? explosionTransform;

    public bool isBoss;

    public Transform? head;

    public ZoHealthBar? healthBar;

    public bool IsBoss => isBoss;

    public Transform? HeadTransform => head;

    public BasketBallAnimationManager? AnimationManager => animationManager;

    public int PointsOnCollision => pointsOnCollision;

    public ZoHealth? Health => health;

    /// <summary>Tackles the agent that ran into it; a call while a tackle runs only adds its callback to the running one's end.</summary>
    public void Tackle(Transform? target, Action? callBack)
    {
        _ = target;
        _fighter.Tackle(animationManager, callBack);
    }

    public float GetDamage() => damageAmount;

    public void ReceiveDamage(float damageAmount) => health?.RemoveHealth(damageAmount);

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            healthBar?.SceneObject.SetActive(true);
        }
    }

    protected override void OnFirstFrame()
    {
        _fighter.WatchHealth(health);
        agentLevelHandler?.SetLevel(agentId);
        healthBar?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        this.ZoEventStartListening<ZoUIButtonEvent>();
        _fighter.WatchHealth(health);
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<ZoUIButtonEvent>();
        _fighter.StopWatchingHealth();
    }

    // A standing enemy waits in Idle; one the exchange knocked out stays in Hit.
    private void StandAfterTackle() =>
        animationManager?.Play(health is null || health.CurrentHealth > 0f ? BasketBallAnimations.Idle : BasketBallAnimations.Hit);

    private void Death()
    {
        BasketBallFighter.Fall(this, animationManager, colliderHandler, rb);
        healthBar?.SceneObject.SetActive(false);
    }
}
