using System.Numerics;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation; each ends quietly when the transform's object is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 end, float duration) =>
        ToPoint(transform, TweenKind.Position, end, duration);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        ToPoint(transform, TweenKind.LocalPosition, end, duration);

    /// <summary>Moves the world position to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="jumpPower"/> height.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float jumpPower, int jumps, float duration) =>
        Jump(transform, TweenKind.Jump, end, jumpPower, jumps, duration);

    /// <summary>Moves the local position to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="jumpPower"/> height.</summary>
    public static Tween TweenLocalJump(this Transform transform, Vector3 end, float jumpPower, int jumps, float duration) =>
        Jump(transform, TweenKind.LocalJump, end, jumpPower, jumps, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        ToPoint(transform, TweenKind.LocalScale, end, duration);

    /// <summary>Tweens the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        ToPoint(transform, TweenKind.LocalScale, new Vector3(end), duration);

    /// <summary>
    /// Kicks the local scale by <paramref name="punch"/> and springs back to where it was: <paramref name="vibrato"/>
    /// half-swings that die away, the swings past the start scaled by <paramref name="elasticity"/> (0 to 1).
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        int index = Rent(transform, TweenKind.PunchScale, duration, out TweenSystem system);
        ref TweenCore core = ref system.At(index);
        core.To = new Vector4(punch, 0f);
        system.Extra(index).Count = vibrato;
        system.Extra(index).Elasticity = Math.Clamp(elasticity, 0f, 1f);
        core.Ease = Ease.Linear;
        return new Tween(system, index);
    }

    /// <summary>Turns the world rotation to Euler angles in degrees, each angle the short way round.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        ToPoint(transform, TweenKind.EulerRotation, endEulerDegrees, duration);

    /// <summary>Turns the local rotation to Euler angles in degrees, each angle the short way round.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 endEulerDegrees, float duration) =>
        ToPoint(transform, TweenKind.LocalEulerRotation, endEulerDegrees, duration);

    /// <summary>Turns the world rotation to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween TweenRotate(this Transform transform, Quaternion end, float duration) =>
        ToRotation(transform, TweenKind.Rotation, end, duration);

    /// <summary>Turns the local rotation to <paramref name="end"/> along the shortest arc.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Quaternion end, float duration) =>
        ToRotation(transform, TweenKind.LocalRotation, end, duration);

    /// <summary>Turns the forward axis towards a world point, up towards world up; the constraint keeps the turn about one axis.</summary>
    public static Tween TweenLookAt(this Transform transform, Vector3 worldPoint, float duration, AxisConstraint constraint = AxisConstraint.None)
    {
        int index = Rent(transform, TweenKind.LookAt, duration, out TweenSystem system);
        ref TweenCore core = ref system.At(index);
        core.To = new Vector4(worldPoint, 0f);
        system.Extra(index).Constraint = constraint;
        return new Tween(system, index);
    }

    private static Tween ToPoint(Transform transform, TweenKind kind, Vector3 end, float duration)
    {
        int index = Rent(transform, kind, duration, out TweenSystem system);
        ref TweenCore core = ref system.At(index);
        core.To = new Vector4(end, 0f);
        return new Tween(system, index);
    }

    private static Tween ToRotation(Transform transform, TweenKind kind, Quaternion end, float duration)
    {
        int index = Rent(transform, kind, duration, out TweenSystem system);
        system.Extra(index).ToRotation = Quaternion.Normalize(end);
        return new Tween(system, index);
    }

    private static Tween Jump(Transform transform, TweenKind kind, Vector3 end, float jumpPower, int jumps, float duration)
    {
        int index = Rent(transform, kind, duration, out TweenSystem system);
        ref TweenCore core = ref system.At(index);
        core.To = new Vector4(end, 0f);
        system.Extra(index).JumpPower = jumpPower;
        system.Extra(index).Count = jumps;
        return new Tween(system, index);
    }

    private static int Rent(Transform transform, TweenKind kind, float duration, out TweenSystem system)
    {
        ArgumentNullException.ThrowIfNull(transform);
        int index = Tween.Rent(kind, duration, out system);
        ref TweenCore core = ref system.At(index);
        core.Transform = transform;
        core.Target = transform.SceneObject;
        return index;
    }
}
