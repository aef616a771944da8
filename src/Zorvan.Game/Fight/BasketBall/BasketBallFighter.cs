using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// What a court fighter, agent or enemy, does the same way: its tackle, its watch on its health, and its fall when
/// that health runs out. Each fighter keeps one and passes in the steps that are its own.
/// </summary>
internal sealed class BasketBallFighter(Component fighter, Action? beforeTackle, Action afterTackle, Action death)
{
    private bool _tackleRunning;
    private Action? _afterTackle;
    private ZoHealth? _watchedHealth;

    /// <summary>
    /// Tackles for <see cref="BasketBallAgent.TackleDuration"/> seconds with root motion: the fighter's before step,
    /// Tackle, the wait, its after step, then <paramref name="callback"/>. A call while a tackle runs starts nothing;
    /// its callback runs when the running tackle ends, so no lane waits forever.
    /// </summary>
    public void Tackle(ZoAnimationManagerBase<BasketBallAnimations>? animations, Action? callback)
    {
        if (_tackleRunning)
        {
            _afterTackle += callback;
            return;
        }
        _tackleRunning = true;
        _afterTackle = callback;
        fighter.StartRoutine(TackleRoutine(animations));
    }

    /// <summary>
    /// Calls the death step when <paramref name="health"/> reaches zero. The health may be wired after the enable hook
    /// ran (a builder sets fields after adding the component), so this runs on the first frame too, once per health.
    /// </summary>
    public void WatchHealth(ZoHealth? health)
    {
        if (ReferenceEquals(_watchedHealth, health))
        {
            return;
        }
        _watchedHealth?.RemoveOnZeroHealth(death);
        _watchedHealth = health;
        _watchedHealth?.AddOnZeroHealth(death);
    }

    public void StopWatchingHealth()
    {
        _watchedHealth?.RemoveOnZeroHealth(death);
        _watchedHealth = null;
    }

    /// <summary>
    /// The fall both sides share: the tag goes, so later agents pass the fighter by; Hit plays with root motion; the
    /// body collider turns into a trigger and the rigid body stays put, kinematic without gravity.
    /// </summary>
    public static void Fall(Component fighter, ZoAnimationManagerBase<BasketBallAnimations>? animations, ZoColliderHandler? colliderHandler, RigidBody? rb)
    {
        fighter.SceneObject.Tag = ZoConstants.Tags.Untagged;
        animations?.SetRootMotion(true);
        animations?.Play(BasketBallAnimations.Hit);
        colliderHandler?.SetTrigger(true);
        if (rb is not null)
        {
            rb.IsKinematic = true;
            rb.UseGravity = false;
        }
    }

    private IEnumerator TackleRoutine(ZoAnimationManagerBase<BasketBallAnimations>? animations)
    {
        beforeTackle?.Invoke();
        animations?.SetRootMotion(true);
        animations?.Play(BasketBallAnimations.Tackle);
        yield return ZoUtilities.GetWaitForSeconds(BasketBallAgent.TackleDuration);
        animations?.SetRootMotion(false);
        afterTackle();
        Action? callback = _afterTackle;
        _afterTackle = null;
        callback?.Invoke();
        _tackleRunning = false;
    }
}
