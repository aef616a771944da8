/*
 * Settles a throw when the ball's curve reports completion. WatchCurve ties OnArrival to the curve
 * from both the enable hook and the first frame, and the disable hook unties it. OnArrival then
 * either books a goal or calls HitBoss, which needs Damage set before the ball lands; both paths
 * share the throw count and the optional crowd sound.
 */
using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Platform.Haptics;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// A thrown ball. When its arc is done it scores 2 goals, or in a boss level, while the boss stands, it hits the
/// boss for its <see cref="Damage"/>. Either way the match counts one throw.
/// </summary>
public class BasketBall : Component
{
    /// <summary>
    /// The curve that holds the OnArrival registration, kept apart from bezierCurve so removal
    /// still reaches the old curve after that field is reassigned.
    /// </summary>
    private ZoBezierCurve? _watchedCurve;

    public RigidBody? rb;

    public ZoBezierCurve? bezierCurve;

    public AudioClip? crowdFxOnGoal;

    public int PointsOnGoal { get; private set; }

    public float Damage { get; private set; }

    public void SetPointsOnGoal(int points) => PointsOnGoal = points;

    public void SetBallDamage(float damageToSet) => Damage = damageToSet;

    protected override void OnEnable() => WatchCurve();

    // The curve may be wired after the enable hook ran; the first frame registers it then, once.
    protected override void OnFirstFrame() => WatchCurve();

    protected override void OnDisable()
    {
        _watchedCurve?.RemoveOnCurveComplete(OnArrival);
        _watchedCurve = null;
    }

    private void WatchCurve()
    {
        // Without this check the first frame would register OnArrival again on the same curve, and
        // one landing could count twice.
        if (ReferenceEquals(_watchedCurve, bezierCurve))
        {
            return;
        }
        _watchedCurve?.RemoveOnCurveComplete(OnArrival);
        _watchedCurve = bezierCurve;
        _watchedCurve?.AddOnCurveComplete(OnArrival);
    }

    private void OnArrival()
    {
        Vector3 position = Transform.Position;
        BasketBallEnemy? boss = (ZoLevelManager.Instance as BasketBallLevelManager) is { IsBossLevel: true } levelManager ? levelManager.Boss : null;
        // Health is read before the hit, so a ball landing when the boss is already at zero scores
        // a goal instead.
        if (boss?.Health is { CurrentHealth: > 0f } bossHealth)
        {
            HitBoss(boss, bossHealth, position);
        }
        else
        {
            BasketBallMatchManager.Instance?.AddPlayerGoal();
            ZoHitTextEvent.Trigger("+ " + BasketBallMatchManager.GoalsPerBall, position);
            ZoGameManager.PlayHaptics(HapticPreset.Success);
            ZoConfettiEvent.PlayConfetti(2);
        }
        BasketBallMatchManager.Instance?.AddBasketballThrow();
        if (crowdFxOnGoal is not null)
        {
            ZoSoundManager.Instance.PlayFx(crowdFxOnGoal, position);
        }
    }

    private void HitBoss(BasketBallEnemy boss, Zorvan.Game.Fight.Health.ZoHealth bossHealth, Vector3 position)
    {
        boss.ReceiveDamage(Damage);
        int points = boss.PointsOnCollision;
        ZoHitTextEvent.Trigger("+ " + ZoUtilities.ConvertNumberToShorthand(points, 1), position);
        ZoGameManager.AddPoints(points);
        // The punch follows the boss's own size: at scale 2 it is -0.4 on each axis.
        boss.Transform.TweenPunchScale(-0.2f * boss.Transform.LocalScale, 0.15f, 10, 1f);
        ZoGameManager.PlayHaptics(HapticPreset.RigidImpact);
        // Health was above zero on entry, so zero here means this ball took the last of it.
        if (bossHealth.CurrentHealth <= 0f)
        {
            CamerasHandlerEvent.EnableSimulationCamera(0f);
        }
    }
}
