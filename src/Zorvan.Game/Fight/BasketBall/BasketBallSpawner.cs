using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Input;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Game.Core;
using Zorvan.Game.Effects;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Merge.Spawners;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>
/// The ball launcher of a shooting spot: throws a ball from the thrower's hand along a high arc into the hoop. The
/// arc's two inner control points sit a sixth of the distance in from each end, raised by half the distance.
/// </summary>
public class BasketBallSpawner : ZoSpawnManagerBase
{
    public const Key DebugThrowKey = Key.B;

    private Transform? _startControlPoint;
    private Transform? _endControlPoint;
    private float _accuracyToCurveRatio;

    /// <summary>Take the end point from the scene's <see cref="EndingPointHandler"/> at start, when there is one.</summary>
    public bool autoFindEndingPoint = true;

    public Transform? startingPoint;

    public Transform? endingPoint;

    public AudioClip? basketBallThrowSound;

    public int PointsOnGoal { get; private set; }

    public int BasketBallIndex { get; private set; }

    public Transform? EndingPoint => endingPoint;

    /// <summary>Half the last throw's distance divided by 1.5.</summary>
    public float AccuracyToCurveRatio => _accuracyToCurveRatio;

    public Transform? StartControlPoint => _startControlPoint;

    public Transform? EndControlPoint => _endControlPoint;

    public void SetPointsOnGoal(int points) => PointsOnGoal = points;

    public void SetBasketBallIndex(int fIndex) => BasketBallIndex = fIndex;

    public void SetStartingPointPos(Transform handTransform) => startingPoint = handTransform;

    public void SetEndingPointPos(Vector3 ePos)
    {
        if (endingPoint is not null)
        {
            endingPoint.Position = ePos;
        }
    }

    /// <summary>Throws one ball of template <see cref="BasketBallIndex"/>; null (with an error logged) when it cannot.</summary>
    public SceneObject? Spawn()
    {
        if (startingPoint is null || endingPoint is null)
        {
            Log.Error($"{Name}: a throw needs a start and an end point.");
            return null;
        }
        EnsureControlPoints();
        Vector3 start = startingPoint.Position;
        Vector3 end = endingPoint.Position;
        SceneObject? ball = Spawn(start, startingPoint.Rotation, SceneObject, BasketBallIndex);
        if (ball is null)
        {
            return null;
        }
        ColliderHandlerEvent.Trigger(ball, ColliderHandlerEventType.EnableTrigger);

        _accuracyToCurveRatio = Vector3.Distance(start, end) / 2f / 1.5f;
        (Vector3 startControl, Vector3 endControl) = BasketBallArc.ControlPoints(start, end, BasketBallArc.HoopLift);
        _startControlPoint!.Position = startControl;
        _endControlPoint!.Position = endControl;
        if (basketBallThrowSound is not null)
        {
            ZoSoundManager.Instance.PlayFx(basketBallThrowSound, Transform.Position);
        }
        BezierCurveEvent.Setup(ball, startingPoint, endingPoint, [_startControlPoint, _endControlPoint], null);
        return ball;
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }

    protected override void OnFirstFrame()
    {
        if (autoFindEndingPoint && SceneObject.FindFirst<EndingPointHandler>()?.EndingPoint is { } found)
        {
            endingPoint = found;
        }
        EnsureControlPoints();
    }

    protected override void OnUpdate()
    {
        // The debug throw needs the developer switch and a running match, so it can never decide a merge phase.
        if (ZoDeveloperKeys.Enabled && Controls.KeyDown(DebugThrowKey) && BasketBallMatchManager.Instance is { MatchStarted: true })
        {
            Spawn();
        }
    }

    private void EnsureControlPoints()
    {
        if (_startControlPoint is null && startingPoint is not null)
        {
            _startControlPoint = new SceneObject("Starting Control Point", startingPoint.Parent).Transform;
        }
        if (_endControlPoint is null && endingPoint is not null)
        {
            _endControlPoint = new SceneObject("Ending Control Point", endingPoint.Parent).Transform;
        }
    }
}
