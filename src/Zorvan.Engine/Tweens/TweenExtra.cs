using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// The part of a tween's slot that a running transform tween does not read every frame. The version changes
/// whenever the tween ends, so handles kept after the end no longer reach the slot once the store hands it out again.
/// </summary>
internal struct TweenExtra
{
    internal int Version;
    // A Func of the tweened value's type, matching the kind (its Action is in the frame's part).
    internal Delegate? Getter;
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
        Getter = null;
        Completed = null;
        Children?.Clear();
        ChildStarts?.Clear();
    }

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

    /// <summary>The rotation that looks from <paramref name="from"/> to the point <paramref name="to"/> within the constraint.</summary>
    public readonly Quaternion LookRotation(Vector3 from, Vector4 to)
    {
        Vector3 direction = to.AsVector3() - from;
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
}
