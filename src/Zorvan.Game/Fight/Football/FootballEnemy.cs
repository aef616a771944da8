using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.UI;
using Zorvan.Platform.Haptics;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// An enemy on the pitch between the kicking spots and the goal. A ball that hits it deals its damage and pays
/// points; a surviving enemy stops the ball, a felled one lets it fly on into the goal and goes down as a ragdoll
/// (or rides the ball into the goal, or bursts into an explosion). Once down, later balls pass through it.
/// </summary>
public class FootballEnemy : Component, IZoReceiveDamage, IZoEventListener<ZoUIButtonEvent>
{
    public AgentLevelHandler? agentLevelHandler;

    /// <summary>Level number on its labels.</summary>
    public int agentLevel = 1;

    public RigidBody? rb;

    /// <summary>Shown where it goes down when it has no ragdoll.</summary>
    public Template? explosionFx;

    /// <summary>Replaces the enemy when it goes down.</summary>
    public Template? ragdoll;

    public AudioClip? crowdFxOnMiss;

    public ZoHealthBar? healthBar;

    /// <summary>Points paid for each ball that hits it.</summary>
    public int rewardOnCollision = 15000;

    /// <summary>When it goes down, ride with the ball into the goal.</summary>
    public bool attachWithFootball;

    private SceneObject? _football;
    private ZoBezierCurve? _carriedBy;
    private bool _triggered;
    private IZoHittable? _hittablePoint;
    private ZoHealth? _health;
    private IZoReceiveDamage? _damageReceiver;

    public ZoHealth? Health => _health;

    /// <summary>Whether it has gone down; later balls pass through.</summary>
    public bool Triggered => _triggered;

    public void ReceiveDamage(float damageAmount) => _health?.RemoveHealth(damageAmount);

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            healthBar?.SceneObject.SetActive(true);
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnFirstFrame()
    {
        _health = GetComponent<ZoHealth>();
        _damageReceiver = GetComponent<IZoReceiveDamage>();
        _hittablePoint = GetComponent<IZoHittable>();
        healthBar?.SceneObject.SetActive(false);
        agentLevelHandler?.SetLevel(agentLevel);
        FootballMatchManager.Instance?.AddEnemy(this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ZoConstants.Tags.Football) || _triggered)
        {
            return;
        }
        ZoBezierCurve? curve = other.GetComponentInParent<ZoBezierCurve>();
        _football = curve?.SceneObject;
        if (other.GetComponentInParent<IGetDamage>() is { } damage)
        {
            _damageReceiver?.ReceiveDamage(damage.GetDamage());
        }

        ZoHitTextEvent.Trigger("+" + ZoUtilities.ConvertNumberToShorthand(rewardOnCollision, 1), HitPoint());
        ZoGameManager.AddPoints(rewardOnCollision);
        if (_football is not null)
        {
            _football.Tag = ZoConstants.Tags.Untagged;
        }

        if (_health is not null && _health.CurrentHealth > 0f)
        {
            Transform.TweenPunchScale(Transform.LocalScale * 0.2f, 0.15f, 10, 1f).SetTarget(SceneObject);
            ZoGameManager.PlayHaptics(HapticPreset.RigidImpact);
            BezierCurveEvent.Stop(_football);
            _football = null;
            if (crowdFxOnMiss is not null)
            {
                ZoSoundManager.Instance.PlayFx(crowdFxOnMiss, Transform.Position);
            }
            return;
        }
        GoDown(other, curve);
    }

    // A stopped ball ends its own slow-motion follow when its flight is interrupted; a felling one is handled here.
    private void GoDown(Collider other, ZoBezierCurve? curve)
    {
        ZoGlobalTimeManagerEvent.DoRealTime();
        FootballSpawner.ReturnToMatchViewIfMoreKicks();
        // Felled before its slow motion began, the ball must not start it afterwards.
        other.GetComponentInParent<Football>()?.DropFollow();
        _triggered = true;
        // The bar lives on the match canvas, not under the enemy, so it would float on empty over the fallen enemy.
        healthBar?.SceneObject.SetActive(false);
        ColliderHandlerEvent.Trigger(_football, ColliderHandlerEventType.DisableCollider);

        if (attachWithFootball)
        {
            RideWithBall(other, curve);
            return;
        }
        if (ragdoll is not null)
        {
            ZoGameManager.PlayHaptics(HapticPreset.RigidImpact);
            SceneObject body = SceneObject.Instantiate(ragdoll, Transform.Position, Transform.Rotation);
            if (curve is not null)
            {
                body.GetComponent<Ragdoll>()?.SetVelocity(curve.Velocity);
            }
            SceneObject.SetActive(false);
            return;
        }
        // An enemy with only an explosion bursts here too, so it never stands on as a target.
        if (explosionFx is not null)
        {
            SceneObject.Instantiate(explosionFx, HitPoint(), System.Numerics.Quaternion.Identity);
            SceneObject.SetActive(false);
        }
    }

    private void RideWithBall(Collider other, ZoBezierCurve? curve)
    {
        _carriedBy = curve;
        curve?.AddOnCurveComplete(Detach);
        if (rb is not null)
        {
            rb.Constraints = RigidBodyConstraints.None;
            rb.IsKinematic = true;
        }
        ColliderHandlerEvent.Trigger(SceneObject, ColliderHandlerEventType.DisableCollider);
        Transform.SetParent(other.Transform.Parent);
        SceneObject.Tag = ZoConstants.Tags.Untagged;
    }

    // The carried enemy reaches the goal with the ball: it drops off and goes down there.
    private void Detach()
    {
        _carriedBy?.RemoveOnCurveComplete(Detach);
        _carriedBy = null;
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.UseGravity = true;
        }
        Transform.SetParent(null);
        ColliderHandlerEvent.Trigger(SceneObject, ColliderHandlerEventType.EnableCollider);
        if (ragdoll is not null)
        {
            SceneObject.Instantiate(ragdoll, Transform.Position, Transform.Rotation);
        }
        else if (explosionFx is not null)
        {
            SceneObject.Instantiate(explosionFx, HitPoint(), System.Numerics.Quaternion.Identity);
        }
        else
        {
            return;
        }
        SceneObject.Destroy(SceneObject);
    }

    private System.Numerics.Vector3 HitPoint() => _hittablePoint?.GetHittablePoint() ?? Transform.Position;
}
