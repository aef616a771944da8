using System.Numerics;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Match;

/// <summary>
/// Frames the match as it plays, on the live match or board rig (never the ball view): the fighters who act first
/// (a tackle, a hop, a throw, a kick, a punch, and the balls in flight), then the hoop, goal or finish line while a
/// score can happen, then the runners from the lead back and the enemies in their way, as many as fit with every
/// fighter in view standing at least <see cref="FocusHeightShare"/> of the screen tall. The camera looks down the
/// court at a fixed angle and glides to each new framing on game time, so slow motion and the speed-up act on it.
/// Badges show over the fighters in focus or acting and fade from the others.
/// </summary>
public sealed class MatchCameraDirector : Component, IZoEventListener<ZoUIButtonEvent>
{
    /// <summary>Smallest height of a framed fighter as a share of the screen's height: 120 px at 960.</summary>
    public const float FocusHeightShare = 0.125f;

    /// <summary>Smallest height in the live view of a fighter counted as in focus: 104 px at 960.</summary>
    public const float LiveHeightShare = 0.108f;

    /// <summary>Height of a fighter's body box over its feet at scale 1.</summary>
    public const float FighterHeight = 1.9f;

    private static readonly int _animationId = Animator.ParameterId("AnimationId");

    // The order in which the framing takes what it may show: a ball in flight, the goal it flies to and a standing
    // boss always.
    private const int BallPriority = 0;
    private const int GoalPriority = 1;
    private const int ActingPriority = 2;
    private const int ComingGoalPriority = 3;
    private const int RunnerPriority = 4;
    private const int EnemyPriority = 5;

    // Screen edges of the framing, as shares of the half-width and half-height from the centre: below the top pills,
    // above the bottom bar.
    private const float SideMargin = 0.86f;
    private const float TopEdge = 0.55f;
    private const float BottomEdge = 0.6f;

    public CamerasHandler? handler;

    public Sports sport;

    /// <summary>The hoop, goal mouth or middle of the finish line.</summary>
    public Transform? goal;

    /// <summary>The level's boss, framed whenever it stands, or null.</summary>
    public Transform? boss;

    /// <summary>Degrees the view looks down from the horizontal.</summary>
    public float pitch = 42f;

    /// <summary>Game seconds the camera takes to cover about two thirds of the way to a new framing.</summary>
    public float glide = 0.35f;

    /// <summary>The camera stays at least this far (along its view) from the middle of what it frames.</summary>
    public float minimumDepth = 7f;

    private readonly List<PlayerPose> _poses = new();
    private readonly List<ZoBezierCurve> _curves = new();
    private readonly List<FocusItem> _candidates = new();
    private readonly List<FocusItem> _focus = new();
    private readonly List<Transform> _inFocus = new();
    private readonly List<Transform> _framed = new();
    private readonly List<Transform> _acting = new();
    private readonly Dictionary<PlayerPose, MatchBadge?> _badges = new();
    private readonly Dictionary<PlayerPose, float> _fullScales = new();
    private readonly Comparison<FocusItem> _byPriority = static (a, b) =>
        a.Priority != b.Priority ? a.Priority.CompareTo(b.Priority) : a.Order.CompareTo(b.Order);

    private CameraRig? _drivenRig;
    private Vector3 _forward;
    private Vector3 _up;
    private Quaternion _rotation;

    /// <summary>True from the fight button on.</summary>
    public bool IsDirecting { get; private set; }

    /// <summary>True once the match is decided: the framing holds on the moment that decided it.</summary>
    public bool IsHolding { get; private set; }

    /// <summary>The fighters the last framing holds that already stand tall enough in the live view.</summary>
    public IReadOnlyList<Transform> InFocus => _inFocus;

    /// <summary>
    /// Every fighter the last framing holds, tall enough yet or still coming into view as the camera glides: these
    /// keep their badges, so a new framing does not blink them out and in.
    /// </summary>
    public IReadOnlyList<Transform> Framed => _framed;

    /// <summary>The fighters in a tackle, hop, throw, kick or punch at the last framing.</summary>
    public IReadOnlyList<Transform> Acting => _acting;

    /// <summary>Where the camera is gliding to.</summary>
    public Vector3 TargetPosition { get; private set; }

    /// <summary>The feet and the top of the head of <paramref name="fighter"/>: the segment whose screen height counts.</summary>
    public static (Vector3 Feet, Vector3 Top) Span(Transform fighter)
    {
        Vector3 feet = fighter.Position;
        return (feet, feet + new Vector3(0f, FighterHeight * fighter.LocalScale.Y, 0f));
    }

    /// <summary>Keeps the last framing and its focus from now on.</summary>
    public void Hold() => IsHolding = true;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            IsDirecting = true;
        }
    }

    protected override void OnCreate()
    {
        float radians = pitch * Rotations.DegToRad;
        _forward = new Vector3(0f, -MathF.Sin(radians), MathF.Cos(radians));
        _up = new Vector3(0f, MathF.Cos(radians), MathF.Sin(radians));
        _rotation = Rotations.LookRotation(_forward);
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoUIButtonEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoUIButtonEvent>();

    protected override void OnLateUpdate()
    {
        if (!IsDirecting || handler is null)
        {
            return;
        }
        CameraRig? rig = handler.ActiveCamera switch
        {
            CameraType.MergeCamera => handler.mergingCamera,
            CameraType.SimulationCamera => handler.simulationCamera,
            _ => null,
        };
        CameraRig? reference = rig ?? handler.simulationCamera;
        if (reference is null)
        {
            return;
        }
        if (!IsHolding)
        {
            GatherCandidates();
            Choose(reference.fieldOfView, rig is null ? null : Camera.Main);
            FadeBadges();
        }
        Drive(rig, handler.simulationCamera);
    }

    private void Drive(CameraRig? rig, CameraRig? simulation)
    {
        if (_focus.Count == 0)
        {
            return;
        }
        // The match rig waits at the framing while it is not live, so a switch to it blends straight there.
        if (simulation is not null && !ReferenceEquals(rig, simulation))
        {
            Place(simulation, TargetPosition);
        }
        if (rig is null)
        {
            return;
        }
        if (!ReferenceEquals(rig, _drivenRig))
        {
            _drivenRig = rig;
            rig.lookAt = null;
            rig.follow = null;
            if (ReferenceEquals(rig, simulation))
            {
                Place(rig, TargetPosition);
                return;
            }
        }
        float k = 1f - MathF.Exp(-GameTime.DeltaTime / MathF.Max(glide, 1e-3f));
        Vector3 position = Vector3.Lerp(rig.Transform.Position, TargetPosition, k);
        Quaternion rotation = Quaternion.Slerp(rig.Transform.Rotation, _rotation, k);
        rig.Transform.SetPositionAndRotation(position, rotation);
    }

    private void Place(CameraRig rig, Vector3 position)
    {
        rig.lookAt = null;
        rig.follow = null;
        rig.Transform.SetPositionAndRotation(position, _rotation);
    }

    private void GatherCandidates()
    {
        _candidates.Clear();
        _acting.Clear();
        SceneObject.FindAll(_poses);
        SceneObject.FindAll(_curves);
        bool ballToGoal = false;
        bool scoreCanHappen = false;
        foreach (ZoBezierCurve curve in _curves)
        {
            if (curve.IsFlying && curve.GetComponent<TovrinAgentBase>() is null)
            {
                Vector3 at = curve.Transform.Position;
                _candidates.Add(new FocusItem(null, at - new Vector3(0f, 0.3f, 0f), at + new Vector3(0f, 0.3f, 0f), BallPriority, 0f));
                // A boss throw flies at the boss, not at the hoop.
                ballToGoal |= goal is not null && ReferenceEquals(curve.endingPoint, goal);
            }
        }
        foreach (PlayerPose pose in _poses)
        {
            Transform fighter = pose.Transform;
            bool agent = pose.GetComponent<TovrinAgentBase>() is not null;
            bool enemy = pose.SceneObject.CompareTag(ZoConstants.Tags.Enemy);
            if ((!agent && !enemy) || Vanishing(pose))
            {
                continue;
            }
            ZoHealth? health = pose.GetComponent<ZoHealth>();
            if (health is not null && health.CurrentHealth <= 0f && sport != Sports.Football)
            {
                continue;
            }
            int state = pose.animator is null ? 0 : pose.animator.GetInteger(_animationId);
            (Vector3 feet, Vector3 top) = Span(fighter);
            if (enemy && ReferenceEquals(fighter, boss))
            {
                // The boss reads as the boss: in the frame, below the pills, as long as it stands.
                _candidates.Add(new FocusItem(fighter, feet, top, GoalPriority, 0f));
                if (IsActing(state, agent))
                {
                    _acting.Add(fighter);
                }
            }
            else if (IsActing(state, agent))
            {
                _acting.Add(fighter);
                _candidates.Add(new FocusItem(fighter, feet, top, ActingPriority, -feet.Z));
                scoreCanHappen |= agent && ScoresFrom(state);
            }
            else if (agent && state <= 1)
            {
                _candidates.Add(new FocusItem(fighter, feet, top, RunnerPriority, -feet.Z));
                scoreCanHappen |= sport == Sports.Punching && goal is not null && goal.Position.Z - feet.Z < 3f;
            }
            else if (enemy && state <= 1)
            {
                _candidates.Add(new FocusItem(fighter, feet, top, EnemyPriority, feet.Z));
            }
        }
        if ((ballToGoal || scoreCanHappen) && goal is not null)
        {
            Vector3 at = goal.Position;
            _candidates.Add(new FocusItem(null, at with { Y = 0f }, at with { Y = MathF.Max(at.Y, 1.7f) }, ballToGoal ? GoalPriority : ComingGoalPriority, 0f));
        }
        _candidates.Sort(_byPriority);
    }

    /// <summary>A fighter shrinking away (a finished football row) is no longer part of the match.</summary>
    private bool Vanishing(PlayerPose pose)
    {
        float scale = pose.Transform.LocalScale.Y;
        if (!_fullScales.TryGetValue(pose, out float full))
        {
            _fullScales[pose] = scale;
            return false;
        }
        return scale < full * 0.9f;
    }

    /// <summary>A tackle, hop, throw, kick or punch under way; not a win, a fall or a rest.</summary>
    private bool IsActing(int state, bool agent) => sport switch
    {
        Sports.BasketBall => state is 2 or 6 or 7,
        Sports.Football => agent && state == 2,
        _ => state == 2,
    };

    private bool ScoresFrom(int state) => sport switch
    {
        Sports.BasketBall => state is 6 or 7,
        Sports.Football => state == 2,
        _ => false,
    };

    /// <summary>
    /// Takes the candidates in order while the framing keeps every fighter in it tall enough: the balls and their goal
    /// always, and the first fighter when no ball flies. A fighter counts as in focus once it also stands tall enough
    /// in the live view, which may still be gliding over from the last framing.
    /// </summary>
    private void Choose(float fieldOfView, Camera? live)
    {
        _focus.Clear();
        _inFocus.Clear();
        _framed.Clear();
        float tanV = MathF.Tan(fieldOfView * 0.5f * Rotations.DegToRad);
        float aspect = Camera.Aspect;
        float screenHeight = EngineRun.Current.ScreenSize.Y;
        float least = FocusHeightShare * screenHeight;
        bool anchored = false;
        foreach (FocusItem item in _candidates)
        {
            _focus.Add(item);
            bool always = item.Priority <= GoalPriority || !anchored;
            anchored = true;
            if (!always && ShortestPixels(Fit(tanV, aspect), tanV) < least)
            {
                _focus.RemoveAt(_focus.Count - 1);
            }
        }
        if (_focus.Count == 0)
        {
            return;
        }
        TargetPosition = Fit(tanV, aspect);
        foreach (FocusItem item in _focus)
        {
            if (item.Fighter is null)
            {
                continue;
            }
            _framed.Add(item.Fighter);
            if (live is null || LivePixels(live, item) >= LiveHeightShare * screenHeight)
            {
                _inFocus.Add(item.Fighter);
            }
        }
    }

    private static float LivePixels(Camera live, in FocusItem item)
    {
        Vector3 feet = live.WorldToScreenPoint(item.Feet);
        Vector3 top = live.WorldToScreenPoint(item.Top);
        return feet.Z < 1f || top.Z < 1f ? 0f : feet.Y - top.Y;
    }

    /// <summary>The nearest camera position, at the fixed angle, that holds every focus point within the edges.</summary>
    private Vector3 Fit(float tanV, float aspect)
    {
        float a = tanV * aspect * SideMargin;
        float t = tanV * TopEdge;
        float b = tanV * BottomEdge;
        float maxX = float.MinValue, minX = float.MaxValue, maxY = float.MinValue, minY = float.MaxValue, depthSum = 0f;
        int points = 0;
        foreach (FocusItem item in _focus)
        {
            Bound(item.Feet, ref maxX, ref minX, ref maxY, ref minY, ref depthSum, a, t, b);
            Bound(item.Top, ref maxX, ref minX, ref maxY, ref minY, ref depthSum, a, t, b);
            points += 2;
        }
        float back = MathF.Max((maxX - minX) / (2f * a), (maxY - minY) / (t + b));
        back = MathF.Max(back, minimumDepth - depthSum / points);
        float x = (maxX + minX) * 0.5f;
        float y = ((maxY - t * back) + (minY + b * back)) * 0.5f;
        return Vector3.UnitX * x + _up * y - _forward * back;
    }

    private void Bound(Vector3 p, ref float maxX, ref float minX, ref float maxY, ref float minY, ref float depthSum, float a, float t, float b)
    {
        float px = p.X;
        float py = Vector3.Dot(_up, p);
        float pz = Vector3.Dot(_forward, p);
        maxX = MathF.Max(maxX, px - a * pz);
        minX = MathF.Min(minX, px + a * pz);
        maxY = MathF.Max(maxY, py - t * pz);
        minY = MathF.Min(minY, py + b * pz);
        depthSum += pz;
    }

    /// <summary>The screen height in pixels of the shortest fighter of the focus, seen from <paramref name="camera"/>.</summary>
    private float ShortestPixels(Vector3 camera, float tanV)
    {
        float screenHeight = EngineRun.Current.ScreenSize.Y;
        float shortest = float.MaxValue;
        foreach (FocusItem item in _focus)
        {
            if (item.Fighter is null)
            {
                continue;
            }
            if (Vector3.Dot(_forward, item.Feet - camera) < 1f || Vector3.Dot(_forward, item.Top - camera) < 1f)
            {
                return 0f;
            }
            float feet = ScreenY(item.Feet - camera, tanV);
            float top = ScreenY(item.Top - camera, tanV);
            shortest = MathF.Min(shortest, (top - feet) * 0.5f * screenHeight);
        }
        return shortest;
    }

    private float ScreenY(Vector3 relative, float tanV)
    {
        float depth = Vector3.Dot(_forward, relative);
        return Vector3.Dot(_up, relative) / (depth * tanV);
    }

    private void FadeBadges()
    {
        float dt = GameTime.DeltaTime;
        foreach (PlayerPose pose in _poses)
        {
            if (!_badges.TryGetValue(pose, out MatchBadge? badge))
            {
                TextLabel? label = pose.GetComponentInChildren<TextLabel>();
                badge = label is null ? null : new MatchBadge(label);
                _badges[pose] = badge;
            }
            badge?.Fade(_framed.Contains(pose.Transform) || _acting.Contains(pose.Transform), dt);
        }
    }
}
