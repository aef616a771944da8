using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Fight.Punching;

/// <summary>
/// A boxer standing in a lane of the ring, tagged "Enemy" until it is knocked out. Every agent that runs into it
/// gets one punch back; every hit it takes weakens its own punch.
/// </summary>
public class PunchingEnemy : Component, IGetDamage, IZoReceiveDamage
{
    public ZoHealth? health;

    public ZoColliderHandler? colliderHandler;

    /// <summary>Current punch damage; every health loss takes its amount off.</summary>
    public float damageAmount = 1f;

    /// <summary>Seconds from the start of a punch to its hit.</summary>
    public float damageDelay = 0.25f;

    public PunchingAgentAnimationManager? animationManager;

    /// <summary>Made kinematic and gravity-free when the enemy is knocked out.</summary>
    public RigidBody? rb;

    /// <summary>A burst effect authored on the enemy; the match itself never plays it.</summary>
    public ParticleEmitter? explosion;

    /// <summary>Where the authored burst effect sits.</summary>
    public Transform? explosionTransform;

    private readonly PunchingFighter _fighter;

    public PunchingEnemy() => _fighter = new PunchingFighter(this, null, null);

    public PunchingAgentAnimationManager? AnimationManager => animationManager;

    public ZoHealth? Health => health;

    public bool IsPunching => _fighter.IsPunching;

    /// <summary>Starts a punch that hits <paramref name="target"/> after <see cref="damageDelay"/>; ignored while one runs.</summary>
    public void Punch(Transform? target, float damage) => _fighter.Punch(animationManager, damageDelay, target, damage);

    public float GetDamage() => damageAmount;

    public void ReceiveDamage(float damageAmount) => health?.RemoveHealth(damageAmount);

    protected override void OnEnable()
    {
        health?.AddOnZeroHealth(OnZeroHealth);
        health?.AddOnRemoveHealth(OnRemoveHealth);
    }

    protected override void OnDisable()
    {
        health?.RemoveOnZeroHealth(OnZeroHealth);
        health?.RemoveOnRemoveHealth(OnRemoveHealth);
        _fighter.StopPunch();
    }

    private void OnRemoveHealth(float amount) => damageAmount -= amount;

    private void OnZeroHealth()
    {
        if (!_fighter.TryKnockOut())
        {
            return;
        }
        PunchingKnockOut.KnockOut(this, colliderHandler, rb, () => animationManager?.Play(PunchingAgentAnimations.Death));
    }
}
