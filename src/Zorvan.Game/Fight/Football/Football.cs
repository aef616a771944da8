using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Platform.Haptics;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// A kicked ball. Reaching the goal scores one goal; reaching it or being stopped by an enemy counts the ball as
/// done for its row. A ball the slow-motion follow was started for ends that follow however it ends. When the next
/// row is called the balls of earlier rows shrink away.
/// </summary>
public class Football : Component, IGetDamage, ISetDamage, IZoEventListener<FootballPlayerBaseEvent>
{
    /// <summary>Seconds of the shrink when the ball leaves the pitch.</summary>
    public const float LeaveTime = 0.2f;

    /// <summary>Authored per ball template.</summary>
    public float damage = 1f;

    public ZoBezierCurve? bezierCurve;

    public AudioClip? crowdFxOnGoal;

    public int PointsOnGoal;

    private FootballSpawner? _followedBy;
    private bool _leaving;

    public float GetDamage() => damage;

    public void SetDamage(float newDamage) => damage = newDamage;

    public void SetPointsOnGoal(int points) => PointsOnGoal = points;

    /// <summary>Marks the ball as the one the launcher started the slow-motion follow for.</summary>
    public void SetFollowedBy(FootballSpawner launcher) => _followedBy = launcher;

    /// <summary>
    /// Ends the slow-motion follow of this ball, once: a pending slow motion is dropped, the game returns to real
    /// time and, when more kicks follow, to the match view. Runs when the ball reaches the goal, is stopped or goes
    /// away, so a ball that misses or is stopped never leaves the game in slow motion.
    /// </summary>
    private void EndFollow()
    {
        FootballSpawner? launcher = _followedBy;
        _followedBy = null;
        launcher?.EndSlowMotion();
    }

    /// <summary>
    /// The enemy this ball fells has already returned the game to real time and the view to the match: a pending
    /// slow motion is dropped and the ball ends no follow later.
    /// </summary>
    public void DropFollow()
    {
        FootballSpawner? launcher = _followedBy;
        _followedBy = null;
        launcher?.CancelSlowMotion();
    }

    public void OnZoEvent(FootballPlayerBaseEvent eventData) => Leave();

    protected override void OnEnable()
    {
        this.ZoEventStartListening<FootballPlayerBaseEvent>();
        bezierCurve?.AddOnCurveComplete(OnCurveComplete);
        bezierCurve?.AddOnCurveInterrupted(OnCurveInterrupted);
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<FootballPlayerBaseEvent>();
        bezierCurve?.RemoveOnCurveComplete(OnCurveComplete);
        bezierCurve?.RemoveOnCurveInterrupted(OnCurveInterrupted);
        EndFollow();
    }

    // The follow ends before the ball is counted, so the game is back at real time before a last ball decides the level.
    private void OnCurveComplete()
    {
        Vector3 at = Transform.Position;
        FootballMatchManager? match = FootballMatchManager.Instance;
        match?.AddPlayerGoal();
        EndFollow();
        match?.AddFootballHit();
        ZoHitTextEvent.Trigger("+1", at);
        ZoGameManager.PlayHaptics(HapticPreset.Success);
        if (crowdFxOnGoal is not null)
        {
            ZoSoundManager.Instance.PlayFx(crowdFxOnGoal, at);
        }
    }

    private void OnCurveInterrupted()
    {
        EndFollow();
        FootballMatchManager.Instance?.AddFootballHit();
    }

    private void Leave()
    {
        if (_leaving)
        {
            return;
        }
        _leaving = true;
        Transform.TweenScale(Vector3.Zero, LeaveTime)
            .SetTarget(SceneObject)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
