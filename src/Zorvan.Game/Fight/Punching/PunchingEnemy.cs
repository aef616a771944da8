using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Timing;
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

    private bool _isPunching;
    private bool _knockedOut;

    public PunchingAgentAnimationManager? AnimationManager => animationManager;

    public ZoHealth? Health => health;

    public bool IsPunching => _isPunching;

    /// <summary>Starts a punch that hits <paramref name="target"/> after <see cref="damageDelay"/>; ignored while one runs.</summary>
    public void Punch(Transform? target, float damage)
    {
        if (_isPunching)
        {
            return;
        }
        _isPunching = true;
        StartRoutine(PunchRoutine(target, damage));
    }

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
        _isPunching = false;
    }

    private IEnumerator PunchRoutine(Transform? target, float damage)
    {
        animationManager?.Play(PunchingAgentAnimations.Punch);
        float elapsed = 0f;
        while (elapsed < damageDelay)
        {
            yield return null;
            if (!_isPunching)
            {
                yield break;
            }
            elapsed += GameTime.DeltaTime;
        }
        // A weakened boxer's damage can fall below zero; its punch then does nothing rather than heal.
        target?.SceneObject.GetComponent<IZoReceiveDamage>()?.ReceiveDamage(MathF.Max(0f, damage));
        _isPunching = false;
    }

    private void OnRemoveHealth(float amount) => damageAmount -= amount;

    private void OnZeroHealth()
    {
        if (_knockedOut)
        {
            return;
        }
        _knockedOut = true;
        _isPunching = false;
        PunchingKnockOut.KnockOut(this, colliderHandler, rb, () => animationManager?.Play(PunchingAgentAnimations.Death));
    }
}
