using System.Collections;
using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Routines;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;

namespace Tovrin.Content.Developer;

/// <summary>
/// Plays the fight sandbox in a loop: both board agents spawn their match agents, which run to their spots; then
/// the shooter throws the ball along a curve at the target, the ball drops, and the target's health drains one hit
/// at a time until it falls and the shooter celebrates.
/// </summary>
public sealed class SandboxFightDirector : Component
{
    public BasketBallAgentSpawner? shooterSpawner;

    public BasketBallAgentSpawner? targetSpawner;

    public ZoBezierCurve? ball;

    public float damagePerHit = 25f;

    private SandboxFighter? _shooter;
    private SandboxFighter? _target;
    private bool _ballLanded;
    private Transform? _launch;
    private Transform? _aim;
    private Transform[] _controls = [];

    /// <summary>Throws made so far.</summary>
    public int Throws { get; private set; }

    public SandboxFighter? Shooter => _shooter;

    public SandboxFighter? Target => _target;

    protected override void OnFirstFrame()
    {
        _launch = new SceneObject("Ball Launch", Transform).Transform;
        _aim = new SceneObject("Ball Aim", Transform).Transform;
        _controls = [new SceneObject("Ball Rise", Transform).Transform, new SceneObject("Ball Peak", Transform).Transform];
        ball?.AddOnCurveComplete(() => _ballLanded = true);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        yield return new WaitSeconds(0.4f);
        _shooter = shooterSpawner?.Spawn()?.GetComponent<SandboxFighter>();
        _target = targetSpawner?.Spawn()?.GetComponent<SandboxFighter>();
        if (_shooter is null || _target is null || ball is null)
        {
            yield break;
        }
        yield return new WaitUntil(() => _shooter.Arrived && _target.Arrived);
        while (true)
        {
            _shooter.Transform.LookAt(Flat(_target.Transform.Position, _shooter.Transform.Position.Y));
            _target.Transform.LookAt(Flat(_shooter.Transform.Position, _target.Transform.Position.Y));
            _shooter.Play(BasketBallAnimations.Throw);
            yield return new WaitSeconds(0.55f);
            Throw(_shooter, _target, ball);
            yield return new WaitUntil(() => _ballLanded);
            ZoHealth? health = _target.Health;
            health?.RemoveHealth(damagePerHit);
            _target.Play(BasketBallAnimations.Hit);
            _shooter.Play(BasketBallAnimations.Idle);
            if (health is not null && health.CurrentHealth > 0f)
            {
                yield return new WaitSeconds(1.1f);
                _target.Play(BasketBallAnimations.Idle);
                yield return new WaitSeconds(0.5f);
                continue;
            }
            _shooter.Play(BasketBallAnimations.Victory);
            yield return new WaitSeconds(2.5f);
            _shooter.Play(BasketBallAnimations.Idle);
            _target.Play(BasketBallAnimations.Hop);
            health?.SetHealth(health.maxHealth);
            yield return new WaitSeconds(0.9f);
            _target.Play(BasketBallAnimations.Idle);
            yield return new WaitSeconds(0.5f);
        }
    }

    private void Throw(SandboxFighter shooter, SandboxFighter target, ZoBezierCurve flyer)
    {
        Vector3 from = shooter.Transform.TransformPoint(new Vector3(0.35f, 1.7f, 0.45f));
        Vector3 to = target.GetComponent<ZoHittablePoint>()?.GetHittablePoint() ?? target.Transform.Position + Vector3.UnitY;
        _launch!.Position = from;
        _aim!.Position = to;
        _controls[0].Position = Vector3.Lerp(from, to, 0.25f) + new Vector3(0f, 2.4f, 0f);
        _controls[1].Position = Vector3.Lerp(from, to, 0.6f) + new Vector3(0f, 2.2f, 0f);

        flyer.Transform.Position = from;
        if (flyer.rigidBody is RigidBody body)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
        }
        ColliderHandlerEvent.Trigger(flyer.SceneObject, ColliderHandlerEventType.EnableTrigger);
        _ballLanded = false;
        Throws++;
        BezierCurveEvent.Setup(flyer.SceneObject, _launch, _aim, _controls, null);
    }

    private static Vector3 Flat(Vector3 point, float y) => new(point.X, y, point.Z);
}
