using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. The version changes whenever the tween ends, so handles
/// kept after the end no longer reach the object once the pool hands it out again.
/// </summary>
internal sealed class TweenCore
{
    private const float EndTolerance = 1e-5f;

    internal int Version;
    internal TweenKind Kind;
    internal bool Active;
    internal bool Started;
    internal bool InSequence;
    internal bool Pooled;
    internal Ease Ease;
    internal bool Unscaled;
    internal int CreatedFrame;
    internal float Duration;
    internal float Delay;
    internal float Elapsed;
    internal SceneObject? Target;
    internal Transform? Transform;
    // A Func and an Action of the tweened value's type, matching the kind.
    internal Delegate? Getter;
    internal Delegate? Setter;
    internal Vector4 From;
    internal Vector4 To;
    internal Quaternion FromRotation;
    internal Quaternion ToRotation;
    internal AxisConstraint Constraint;
    internal float JumpPower;
    internal int Count;
    internal float Elasticity;
    internal float LastChildStart;
    internal Action? Completed;
    internal List<TweenCore>? Children;
    internal List<float>? ChildStarts;

    /// <summary>Whole length of a sequence: the latest end among its parts.</summary>
    internal float SequenceLength
    {
        get
        {
            float end = 0f;
            if (Children is null || ChildStarts is null)
            {
                return end;
            }
            for (int i = 0; i < Children.Count; i++)
            {
                TweenCore child = Children[i];
                end = MathF.Max(end, ChildStarts[i] + child.TotalLength);
            }
            return end;
        }
    }

    public float TotalLength => Delay + (Kind == TweenKind.Sequence ? SequenceLength : Duration);

    public void Advance(float delta)
    {
        if (Kind == TweenKind.Sequence || !Started)
        {
            SetElapsed(Elapsed + delta);
            return;
        }
        // The common case, a running tween past its delay, straight to the value once its target is known to live.
        if (Target is not null && !Target.IsAlive)
        {
            EndQuietly();
            return;
        }
        float elapsed = Elapsed + delta;
        Elapsed = elapsed;
        float local = elapsed - Delay;
        bool done = local >= Duration - EndTolerance;
        float t = done ? 1f : local / Duration;
        if (Kind == TweenKind.Float)
        {
            Unsafe.As<Action<float>>(Setter)!(Mix(From.X, To.X, Eased(t)));
        }
        else
        {
            Apply(t);
        }
        if (done)
        {
            Finish();
        }
    }

    public void AddChild(TweenCore part, float start)
    {
        Children ??= new List<TweenCore>();
        ChildStarts ??= new List<float>();
        Children.Add(part);
        ChildStarts.Add(start);
        LastChildStart = start;
    }

    /// <summary>Moves the tween to <paramref name="elapsed"/> seconds after its creation (delay included).</summary>
    public void SetElapsed(float elapsed)
    {
        if (!Active)
        {
            return;
        }
        if (HasDeadTarget())
        {
            EndQuietly();
            return;
        }
        Elapsed = elapsed;
        if (elapsed < Delay)
        {
            return;
        }
        float local = elapsed - Delay;
        if (Kind == TweenKind.Sequence)
        {
            StepSequence(local);
            return;
        }
        if (!Started)
        {
            Start();
        }
        bool done = local >= Duration - EndTolerance;
        Apply(done || Duration <= 0f ? 1f : local / Duration);
        if (done)
        {
            Finish();
        }
    }

    public void Kill(bool complete)
    {
        if (!Active)
        {
            return;
        }
        if (complete)
        {
            SetElapsed(MathF.Max(Elapsed, TotalLength) + EndTolerance);
            return;
        }
        EndQuietly();
    }

    /// <summary>Ends without running the completion callback and without touching the target again.</summary>
    public void EndQuietly()
    {
        if (!Active)
        {
            return;
        }
        Active = false;
        Version++;
        Completed = null;
        if (Children is not null)
        {
            foreach (TweenCore child in Children)
            {
                child.EndQuietly();
            }
        }
    }

    /// <summary>Clears references so a pooled tween keeps nothing alive.</summary>
    public void Clear()
    {
        Active = false;
        Started = false;
        InSequence = false;
        Target = null;
        Transform = null;
        Getter = null;
        Setter = null;
        Completed = null;
        Children?.Clear();
        ChildStarts?.Clear();
    }

    private bool HasDeadTarget()
    {
        if (Target is not null && !Target.IsAlive)
        {
            return true;
        }
        if (Children is null)
        {
            return false;
        }
        foreach (TweenCore child in Children)
        {
            if (child.Active && child.HasDeadTarget())
            {
                return true;
            }
        }
        return false;
    }

    private void StepSequence(float local)
    {
        Started = true;
        if (Children is null || ChildStarts is null)
        {
            Finish();
            return;
        }
        for (int i = 0; i < Children.Count; i++)
        {
            float childTime = local - ChildStarts[i];
            if (childTime >= 0f)
            {
                Children[i].SetElapsed(childTime);
            }
            if (!Active)
            {
                // A part's callback ended the whole sequence.
                return;
            }
        }
        if (local >= SequenceLength - EndTolerance)
        {
            Finish();
        }
    }

    private void Finish()
    {
        Active = false;
        Version++;
        Action? callback = Completed;
        Completed = null;
        callback?.Invoke();
    }

    private void Start()
    {
        Started = true;
        switch (Kind)
        {
            case TweenKind.Float:
                From = new Vector4(Unsafe.As<Func<float>>(Getter)!(), 0f, 0f, 0f);
                break;
            case TweenKind.Vector:
            case TweenKind.VectorJump:
                From = new Vector4(Unsafe.As<Func<Vector3>>(Getter)!(), 0f);
                break;
            case TweenKind.Color:
                From = ToVector(Unsafe.As<Func<Color>>(Getter)!());
                break;
            case TweenKind.Alpha:
                From = new Vector4(Unsafe.As<Func<Color>>(Getter)!().A, 0f, 0f, 0f);
                break;
            case TweenKind.Position:
            case TweenKind.Jump:
                From = new Vector4(Transform!.Position, 0f);
                break;
            case TweenKind.LocalPosition:
            case TweenKind.LocalJump:
                From = new Vector4(Transform!.LocalPosition, 0f);
                break;
            case TweenKind.LocalScale:
            case TweenKind.PunchScale:
                From = new Vector4(Transform!.LocalScale, 0f);
                break;
            case TweenKind.EulerRotation:
                From = new Vector4(Transform!.EulerAngles, 0f);
                break;
            case TweenKind.LocalEulerRotation:
                From = new Vector4(Transform!.LocalEulerAngles, 0f);
                break;
            case TweenKind.Rotation:
                FromRotation = Transform!.Rotation;
                break;
            case TweenKind.LocalRotation:
                FromRotation = Transform!.LocalRotation;
                break;
            case TweenKind.LookAt:
                FromRotation = Transform!.Rotation;
                ToRotation = LookRotation(Transform.Position);
                break;
        }
    }

    private Quaternion LookRotation(Vector3 from)
    {
        Vector3 direction = new Vector3(To.X, To.Y, To.Z) - from;
        switch (Constraint)
        {
            case AxisConstraint.X:
                direction.X = 0f;
                break;
            case AxisConstraint.Y:
                direction.Y = 0f;
                break;
            case AxisConstraint.Z:
                direction.Z = 0f;
                break;
        }
        return direction.LengthSquared() < 1e-12f ? FromRotation : Rotations.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>The eased progress; exactly 1 at the end, so a finished tween lands exactly on its end value.</summary>
    private float Eased(float t) => t >= 1f ? 1f : Easing.Evaluate(Ease, t);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> by <paramref name="e"/>; exactly <paramref name="to"/> at 1, which the plain formula misses by rounding.</summary>
    private static float Mix(float from, float to, float e) => e == 1f ? to : from + (to - from) * e;

    private void Apply(float t)
    {
        float e = Eased(t);
        switch (Kind)
        {
            case TweenKind.Float:
                Unsafe.As<Action<float>>(Setter)!(Mix(From.X, To.X, e));
                break;
            case TweenKind.Vector:
                Unsafe.As<Action<Vector3>>(Setter)!(Lerp3(e));
                break;
            case TweenKind.VectorJump:
                Unsafe.As<Action<Vector3>>(Setter)!(Lerp3(e) + JumpOffset(t));
                break;
            case TweenKind.Color:
                Vector4 c = e == 1f ? To : Vector4.Lerp(From, To, e);
                Unsafe.As<Action<Color>>(Setter)!(new Color(c.X, c.Y, c.Z, c.W));
                break;
            case TweenKind.Alpha:
                Unsafe.As<Action<Color>>(Setter)!(Unsafe.As<Func<Color>>(Getter)!().WithAlpha(Mix(From.X, To.X, e)));
                break;
            case TweenKind.Position:
                Transform!.Position = Lerp3(e);
                break;
            case TweenKind.LocalPosition:
                Transform!.LocalPosition = Lerp3(e);
                break;
            case TweenKind.Jump:
                Transform!.Position = Lerp3(e) + JumpOffset(t);
                break;
            case TweenKind.LocalJump:
                Transform!.LocalPosition = Lerp3(e) + JumpOffset(t);
                break;
            case TweenKind.LocalScale:
                Transform!.LocalScale = Lerp3(e);
                break;
            case TweenKind.PunchScale:
                Transform!.LocalScale = new Vector3(From.X, From.Y, From.Z) + new Vector3(To.X, To.Y, To.Z) * Punch(e);
                break;
            case TweenKind.EulerRotation:
                Transform!.EulerAngles = LerpAngles(e);
                break;
            case TweenKind.LocalEulerRotation:
                Transform!.LocalEulerAngles = LerpAngles(e);
                break;
            case TweenKind.Rotation:
            case TweenKind.LookAt:
                Transform!.Rotation = e == 1f ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, e);
                break;
            case TweenKind.LocalRotation:
                Transform!.LocalRotation = e == 1f ? ToRotation : Quaternion.Slerp(FromRotation, ToRotation, e);
                break;
        }
    }

    private Vector3 Lerp3(float e) => new(Mix(From.X, To.X, e), Mix(From.Y, To.Y, e), Mix(From.Z, To.Z, e));

    // Each angle turns the short way round to its end value.
    private Vector3 LerpAngles(float e) => e == 1f ? new Vector3(To.X, To.Y, To.Z) : new(
        From.X + ShortestDelta(From.X, To.X) * e,
        From.Y + ShortestDelta(From.Y, To.Y) * e,
        From.Z + ShortestDelta(From.Z, To.Z) * e);

    private static float ShortestDelta(float from, float to)
    {
        float delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }
        return delta;
    }

    // A parabola per jump on linear time, so the hops keep their rhythm whatever the easing.
    private Vector3 JumpOffset(float t)
    {
        if (t >= 1f || Count <= 0)
        {
            return Vector3.Zero;
        }
        float phase = t * Count;
        float u = phase - MathF.Floor(phase);
        return new Vector3(0f, JumpPower * 4f * u * (1f - u), 0f);
    }

    // Swings out to the punch and back, Count half-swings that die away; elasticity scales the swings past the start.
    private float Punch(float t)
    {
        if (t >= 1f)
        {
            return 0f;
        }
        float swing = MathF.Sin(MathF.PI * Math.Max(Count, 1) * t) * (1f - t);
        return swing < 0f ? swing * Elasticity : swing;
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
