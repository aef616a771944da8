using System.Numerics;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Health;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Movement;

/// <summary>
/// Flies its object along a curve from a start point through control points to an end point in
/// <see cref="duration"/> seconds while tracking a physical velocity (a kick that drag and gravity wear down), then
/// hands the object to its rigid body with that velocity. Driven by <see cref="BezierCurveEvent"/>.
/// </summary>
public class ZoBezierCurve : Component, IZoEventListener<BezierCurveEvent>
{
    // The curve is shaped by its first four sampled points: start, two control points, end.
    private const int CurvePoints = 4;

    /// <summary>Initial speed along the start direction, units per second.</summary>
    public float kickForce = 10f;

    public RigidBody? rigidBody;

    /// <summary>Whether the tracked velocity is integrated during the flight and added to the curve point.</summary>
    public bool usePhysics = true;

    /// <summary>Per second.</summary>
    public float drag = 0.1f;

    /// <summary>Downward, units per second squared.</summary>
    public float gravity = 9.8f;

    private Vector3 _velocity;

    public Transform? startingPoint;

    public Transform? endingPoint;

    public Transform[] controlPoints = [];

    /// <summary>Seconds of one flight.</summary>
    public float duration = 1f;

    private float _timer;

    private Vector3[] _positions = [];

    private bool _startBezier;

    private Action? _onCurveComplete;

    private Action? _onCurveInterrupted;

    /// <summary>Authored with the curve; the flight collides through the object's own collider and does not read it.</summary>
    public LayerMask layer;

    public Vector3 Velocity => _velocity;

    public float KickForce => kickForce;

    public bool IsFlying => _startBezier;

    public void AddOnCurveComplete(Action callback) => _onCurveComplete += callback;

    public void RemoveOnCurveComplete(Action callback) => _onCurveComplete -= callback;

    public void AddOnCurveInterrupted(Action callback) => _onCurveInterrupted += callback;

    public void RemoveOnCurveInterrupted(Action callback) => _onCurveInterrupted -= callback;

    public void OnZoEvent(BezierCurveEvent eventData)
    {
        if (!ReferenceEquals(eventData.obj, SceneObject))
        {
            return;
        }
        switch (eventData.eventType)
        {
            case BezierCurveEventType.Setup:
                if (eventData.ActionOnComplete is not null)
                {
                    _onCurveComplete += eventData.ActionOnComplete;
                }
                SetupBezier(eventData.startingPoint, eventData.endingPoint, eventData.controlPoints ?? []);
                break;
            case BezierCurveEventType.Stop:
                Stop();
                // The flight flew as a trigger; a stopped object becomes solid again.
                ColliderHandlerEvent.Trigger(SceneObject, ColliderHandlerEventType.DisableTrigger);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(eventData), eventData.eventType, "Unknown curve command.");
        }
    }

    public void SetupBezier(Transform? startingPoint, Transform? endingPoint, Transform[] controlPoints)
    {
        this.startingPoint = startingPoint;
        this.endingPoint = endingPoint;
        this.controlPoints = controlPoints;
        Init();
    }

    public void SetStartingPoint(Transform? startingPoint) => this.startingPoint = startingPoint;

    public void SetEndingPoint(Transform? endingPoint) => this.endingPoint = endingPoint;

    public void SetControlPoints(Transform[] controlPoints) => this.controlPoints = controlPoints;

    /// <summary>Samples the points once and starts the flight; the timer keeps whatever a running flight had flown.</summary>
    public void Init()
    {
        if (startingPoint is null || endingPoint is null || controlPoints.Length + 2 < CurvePoints)
        {
            Log.Error($"{Name}: a curve flight needs a start, an end and at least two control points.");
            return;
        }
        _positions = new Vector3[controlPoints.Length + 2];
        _positions[0] = startingPoint.Position;
        for (int i = 0; i < controlPoints.Length; i++)
        {
            _positions[i + 1] = controlPoints[i].Position;
        }
        _positions[^1] = endingPoint.Position;

        Vector3 toFirst = _positions[1] - _positions[0];
        Vector3 direction = toFirst.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(toFirst);
        _velocity = direction * kickForce;
        _startBezier = true;
    }

    /// <summary>Ends the flight early: the object leaves along the reversed velocity, as if it bounced off.</summary>
    public void Stop()
    {
        _onCurveInterrupted?.Invoke();
        _velocity = -_velocity;
        ShiftDataToPhysicsBody();
        Reset();
    }

    public void Reset()
    {
        _startBezier = false;
        _timer = 0f;
        _velocity = Vector3.Zero;
    }

    public void ShiftDataToPhysicsBody()
    {
        if (rigidBody is null)
        {
            return;
        }
        rigidBody.IsKinematic = false;
        rigidBody.CollisionDetection = CollisionDetectionMode.Discrete;
        rigidBody.Velocity = _velocity;
        rigidBody.UseGravity = true;
    }

    /// <summary>The curve point plus one frame of the tracked velocity, which drag and gravity update first.</summary>
    public Vector3 ApplyPhysics(Vector3 pos)
    {
        float dt = GameTime.DeltaTime;
        _velocity.X += -_velocity.X * drag * dt;
        _velocity.Y += (-_velocity.Y * drag - gravity) * dt;
        _velocity.Z += -_velocity.Z * drag * dt;
        return pos + _velocity * dt;
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnUpdate()
    {
        if (!_startBezier)
        {
            return;
        }
        if (_timer < duration)
        {
            _timer += GameTime.DeltaTime;
            Vector3 point = ZoUtilities.CalculateBezierPoint(_positions, _timer / duration);
            Transform.Position = usePhysics ? ApplyPhysics(point) : point;
            return;
        }
        // The flight ran its time: the object turns solid and physics takes it from here.
        ZoColliderHandler? handler = GetComponent<ZoColliderHandler>();
        if (handler is not null)
        {
            handler.EnableCollider();
            handler.SetTrigger(false);
        }
        ShiftDataToPhysicsBody();
        Reset();
        _onCurveComplete?.Invoke();
    }
}
