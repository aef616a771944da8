using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Health;

namespace Zorvan.Game.Fight.Punching;

/// <summary>
/// What a boxer of either side does the same way: its punch, one at a time, and its knock-out, once. Each boxer
/// keeps one and passes in the steps that are its own.
/// </summary>
internal sealed class PunchingFighter(Component boxer, Action? beforePunch, Action? afterHit)
{
    private bool _isPunching;
    private bool _knockedOut;

    public bool IsPunching => _isPunching;

    /// <summary>
    /// Starts a punch, ignored while one runs: the boxer's before step, Punch, and once <paramref name="delay"/> has
    /// passed in game time <paramref name="target"/> takes <paramref name="damage"/>, then the after step.
    /// </summary>
    public void Punch(ZoAnimationManagerBase<PunchingAgentAnimations>? animations, float delay, Transform? target, float damage)
    {
        if (_isPunching)
        {
            return;
        }
        _isPunching = true;
        boxer.StartRoutine(PunchRoutine(animations, delay, target, damage));
    }

    /// <summary>Cuts the punch under way short: it hits nothing and its after step never runs.</summary>
    public void StopPunch() => _isPunching = false;

    /// <summary>True the first time only; the punch under way is cut short.</summary>
    public bool TryKnockOut()
    {
        if (_knockedOut)
        {
            return false;
        }
        _knockedOut = true;
        _isPunching = false;
        return true;
    }

    private IEnumerator PunchRoutine(ZoAnimationManagerBase<PunchingAgentAnimations>? animations, float delay, Transform? target, float damage)
    {
        beforePunch?.Invoke();
        animations?.Play(PunchingAgentAnimations.Punch);
        float elapsed = 0f;
        while (elapsed < delay)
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
        afterHit?.Invoke();
        _isPunching = false;
    }
}
