using System.Numerics;
using Zorvan.Engine.Audio;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Tweens;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Platform.Haptics;

namespace Zorvan.Game.Fight.Football;

/// <summary>
/// The ball launcher of one kicking spot. A kick spawns the ball of the kicker's <see cref="FootballIndex"/> and
/// sends it along a curve to the goal, bent through the enemy nearest the spot, or bent at random when the pitch
/// has no enemy. A kick that can fell the last enemy is followed by the football camera, in slow motion from a
/// quarter of a second after the kick until that ball is done.
/// </summary>
public class FootballSpawner : ZoSpawnManagerBase
{
    /// <summary>Seconds from the kick to the start of the slow motion of a followed ball.</summary>
    public const float SlowMotionDelay = 0.25f;

    /// <summary>Seconds after a felling hit before the view returns to the match, when more kicks follow.</summary>
    public const float MatchViewDelay = 0.8f;

    /// <summary>Seconds the hand-held ball takes to pop into view.</summary>
    public const float FakeFootballPopTime = 0.25f;

    private const string SlowMotionCall = nameof(StartSlowMotion);
    private const float MinDistance = 0.00001f;

    /// <summary>Not used by the code.</summary>
    public int id;

    /// <summary>Hand-held ball models, one per <see cref="FootballIndex"/>.</summary>
    public SceneObject[] fakeFootball = [];

    public AudioClip? footballHitSound;

    /// <summary>Take <see cref="endingPoint"/> and <see cref="endingControlPoint"/> from the scene's <see cref="EndingPointHandler"/>.</summary>
    public bool autoFindEndingPoint = true;

    public Transform? startingPoint;

    public Transform? endingPoint;

    /// <summary>First inner control point; moved at each kick.</summary>
    public Transform? startingControlPoint;

    /// <summary>Second inner control point; moved at each kick.</summary>
    public Transform? endingControlPoint;

    /// <summary>Distance in units by which the curve's control points stop short of the aim.</summary>
    public float accuracyToCurveRatio = 5f;

    public int PointsOnGoal;

    public int FootballIndex;

    private Vector3[] _fakeFootballScales = [];
    private bool _slowMotionPending;

    public void SetPointsOnGoal(int points) => PointsOnGoal = points;

    public void SetFootballIndex(int fIndex) => FootballIndex = fIndex;

    /// <summary>Shows the hand-held ball of <see cref="FootballIndex"/>, growing it from nothing to its authored size.</summary>
    public void EnableFakeFootball()
    {
        if (fakeFootball.Length == 0 || FootballIndex < 0 || FootballIndex >= fakeFootball.Length)
        {
            return;
        }
        // Asked before the launcher's first frame, the balls still stand at their authored sizes.
        if (_fakeFootballScales.Length != fakeFootball.Length)
        {
            RememberFakeFootballScales();
        }
        SceneObject ball = fakeFootball[FootballIndex];
        ball.SetActive(true);
        ball.Transform.LocalScale = Vector3.Zero;
        ball.Transform.TweenScale(_fakeFootballScales[FootballIndex], FakeFootballPopTime).SetEase(Ease.OutSine).SetTarget(ball);
    }

    public void DisableFakeFootball()
    {
        foreach (SceneObject ball in fakeFootball)
        {
            ball.SetActive(false);
        }
    }

    /// <summary>Kicks one ball from <see cref="startingPoint"/> to <see cref="endingPoint"/>.</summary>
    public SceneObject? Spawn()
    {
        if (startingPoint is null || endingPoint is null || startingControlPoint is null || endingControlPoint is null)
        {
            return null;
        }
        Vector3 start = startingPoint.Position;
        Vector3 end = endingPoint.Position;
        SceneObject? ball = Spawn(start, Quaternion.Identity, SceneObject, FootballIndex);
        DisableFakeFootball();
        if (ball is null)
        {
            return null;
        }
        ColliderHandlerEvent.Trigger(ball, ColliderHandlerEventType.EnableTrigger);

        (Vector3 startControl, Vector3 endControl) = ControlPoints(start, end);
        startingControlPoint.Position = startControl;
        endingControlPoint.Position = endControl;

        ZoGameManager.PlayHaptics(HapticPreset.LightImpact);
        ZoGameManager.PlayAudioClip(footballHitSound);
        BezierCurveEvent.Setup(ball, startingPoint, endingPoint, [startingControlPoint, endingControlPoint], null);

        Football? football = ball.GetComponent<Football>();
        if (football is not null && CanFellTheLastEnemy(football))
        {
            football.SetFollowedBy(this);
            CamerasHandlerEvent.EnableFootballCamera();
            _slowMotionPending = true;
            Invoke(SlowMotionCall, StartSlowMotion, SlowMotionDelay);
        }
        return ball;
    }

    /// <summary>
    /// The inner control points of a kick from <paramref name="start"/> to <paramref name="end"/>: through the
    /// hittable point of the enemy nearest the spot, or at a random place between the two when no enemy stands.
    /// </summary>
    public (Vector3 StartControl, Vector3 EndControl) ControlPoints(Vector3 start, Vector3 end)
    {
        float ratio = accuracyToCurveRatio;
        SceneObject[] enemies = SceneObject.FindAllWithTag(ZoConstants.Tags.Enemy).ToArray();
        if (enemies.Length > 0 && startingPoint is not null)
        {
            SceneObject nearest = ZoUtilities.SortByDistance(enemies, startingPoint)[0];
            Vector3 aim = nearest.GetComponent<IZoHittable>()?.GetHittablePoint() ?? nearest.Transform.Position;
            float d1 = Vector3.Distance(aim, start);
            float d2 = Vector3.Distance(aim, end);
            float u1 = d1 > MinDistance ? (aim.Z - start.Z) / d1 : 0f;
            float u2 = d2 > MinDistance ? (aim.Z - end.Z) / d2 : 0f;
            return (new Vector3(aim.X, aim.Y, start.Z + u1 * (d1 - ratio)),
                new Vector3(aim.X, aim.Y, end.Z + u2 * (d2 - ratio)));
        }
        float length = Vector3.Distance(end, start);
        Vector3 direction = length > MinDistance ? (end - start) / length : Vector3.Zero;
        float half = length / 2f;
        float inset = half - ratio;
        float x = SharedRandom.Range(-half, half) / 2f;
        float y = SharedRandom.Range(start.Y + direction.Y * inset, start.Y + length * direction.Y);
        return (new Vector3(x, y, start.Z + direction.Z * inset), new Vector3(x, y, end.Z - direction.Z * inset));
    }

    /// <summary>A pending slow motion of the followed ball is dropped; it never starts.</summary>
    public void CancelSlowMotion()
    {
        _slowMotionPending = false;
        CancelInvoke(SlowMotionCall);
    }

    /// <summary>The followed ball is done: back to real time, and back to the match view when more kicks follow.</summary>
    public void EndSlowMotion()
    {
        CancelSlowMotion();
        ZoGlobalTimeManagerEvent.DoRealTime();
        ReturnToMatchViewIfMoreKicks();
    }

    /// <summary>Switches back to the match view after a short pause, if more balls will be kicked and the football camera is on.</summary>
    public static void ReturnToMatchViewIfMoreKicks()
    {
        FootballMatchManager? match = FootballMatchManager.Instance;
        if (match is not null && match.HaveMoreKicks && CamerasHandler.Instance?.ActiveCamera == CameraType.FootballCamera)
        {
            CamerasHandlerEvent.EnableSimulationCamera(MatchViewDelay);
        }
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
        if (_slowMotionPending)
        {
            CancelSlowMotion();
        }
    }

    protected override void OnFirstFrame()
    {
        PrimitiveRenderer? mesh = GetComponent<PrimitiveRenderer>();
        if (mesh is not null)
        {
            mesh.Enabled = false;
        }
        if (autoFindEndingPoint && SceneObject.FindFirst<EndingPointHandler>() is { } goal)
        {
            endingPoint = goal.EndingPoint ?? endingPoint;
            endingControlPoint = goal.EndingControlPoint ?? endingControlPoint;
        }
        if (_fakeFootballScales.Length != fakeFootball.Length)
        {
            RememberFakeFootballScales();
        }
        DisableFakeFootball();
    }

    private void RememberFakeFootballScales()
    {
        _fakeFootballScales = new Vector3[fakeFootball.Length];
        for (int i = 0; i < fakeFootball.Length; i++)
        {
            _fakeFootballScales[i] = fakeFootball[i].Transform.LocalScale;
        }
    }

    private static bool CanFellTheLastEnemy(Football football)
    {
        FootballEnemy[] alive = FootballMatchManager.Instance?.GetAliveEnemies() ?? [];
        return alive.Length == 1 && alive[0].Health is { } health && health.CurrentHealth <= football.GetDamage();
    }

    private void StartSlowMotion()
    {
        _slowMotionPending = false;
        ZoGlobalTimeManagerEvent.DoSlowMotion(0f);
    }
}
