using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// What a running tween reads every frame, a slot in the <see cref="TweenSystem"/>'s store; the rest of it is in
/// the <see cref="TweenExtra"/> of the same slot, so the per-frame walk reads as little memory as it can.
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
    // An Action of the tweened value's type, matching the kind, for tweens of a value rather than a transform.
    internal Delegate? Setter;

    /// <summary>Clears references so a slot back in the pool keeps nothing alive.</summary>
    public void Clear()
    {
        Active = false;
        Started = false;
        InSequence = false;
        Target = null;
        Transform = null;
        Setter = null;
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
