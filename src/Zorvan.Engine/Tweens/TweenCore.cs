using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// The state of one tween, a slot in the <see cref="TweenSystem"/>'s store. The version changes whenever the tween
/// ends, so handles kept after the end no longer reach the slot once the store hands it out again. The fields a
/// running transform tween reads every frame come first.
/// </summary>
internal struct TweenCore
{
    internal TweenKind Kind;
    internal bool Active;
    internal bool Started;
    internal bool InSequence;
    internal bool Unscaled;
    internal bool Pooled;
    internal Ease Ease;
    internal float Duration;
    internal float Delay;
    internal float Elapsed;
    internal int CreatedFrame;
    internal Vector4 From;
    internal Vector4 To;
    internal Transform? Transform;
    internal SceneObject? Target;
    internal int Version;
    // A Func and an Action of the tweened value's type, matching the kind.
    internal Delegate? Getter;
    internal Delegate? Setter;
    internal Quaternion FromRotation;
    internal Quaternion ToRotation;
    internal AxisConstraint Constraint;
    internal float JumpPower;
    internal int Count;
    internal float Elasticity;
    internal float LastChildStart;
    internal Action? Completed;
    // The parts of a sequence (slots in the same store) and when each starts; kept, emptied, when the slot is reused.
    internal List<int>? Children;
    internal List<float>? ChildStarts;

    /// <summary>Clears references so a slot back in the pool keeps nothing alive; its part lists stay for reuse.</summary>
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

    /// <summary>The eased progress; exactly 1 at the end, so a finished tween lands exactly on its end value.</summary>
    public readonly float Eased(float t) => t >= 1f ? 1f : Easing.Evaluate(Ease, t);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> by <paramref name="e"/>; exactly <paramref name="to"/> at 1, which the plain formula misses by rounding.</summary>
    public static float Mix(float from, float to, float e) => e == 1f ? to : from + (to - from) * e;

    // Lane by lane the same sums as from + (to - from) * e on each axis.
    public readonly Vector3 Lerp3(float e)
    {
        Vector3 to = To.AsVector3();
        if (e == 1f)
        {
            return to;
        }
        Vector3 from = From.AsVector3();
        return from + (to - from) * e;
    }

    // Each angle turns the short way round to its end value.
    public readonly Vector3 LerpAngles(float e) => e == 1f ? new Vector3(To.X, To.Y, To.Z) : new(
        From.X + ShortestDelta(From.X, To.X) * e,
        From.Y + ShortestDelta(From.Y, To.Y) * e,
        From.Z + ShortestDelta(From.Z, To.Z) * e);

    // A parabola per jump on linear time, so the hops keep their rhythm whatever the easing.
    public readonly Vector3 JumpOffset(float t)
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
    public readonly float Punch(float t)
    {
        if (t >= 1f)
        {
            return 0f;
        }
        float swing = MathF.Sin(MathF.PI * Math.Max(Count, 1) * t) * (1f - t);
        return swing < 0f ? swing * Elasticity : swing;
    }

    public readonly Quaternion LookRotation(Vector3 from)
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
}
