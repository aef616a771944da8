using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// A handle to a running tween. Settings chain fluently right after creation; once the tween has ended (completed
/// or killed) the handle is inert: <see cref="IsActive"/> is false and every call does nothing. The default handle
/// is an ended tween, so a field can hold "no tween yet". Tweens run on scaled time unless told otherwise, start
/// from the target's value when their delay is over, and end quietly when their target object is destroyed.
/// </summary>
public readonly struct Tween
{
    /// <summary>The easing every tween starts with.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenSystem? _system;
    private readonly int _index;
    private readonly int _version;

    internal Tween(TweenSystem system, int index)
    {
        _system = system;
        _index = index;
        _version = system.Extra(index).Version;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => _system is not null && _system.IsLive(_index, _version);

    /// <summary>Seconds of the tween itself, without its delay.</summary>
    public float Duration => IsActive ? _system!.At(_index).Duration : 0f;

    /// <summary>The store holding the tween while it runs, else null.</summary>
    internal TweenSystem? Live => IsActive ? _system : null;

    /// <summary>The tween's slot in its store.</summary>
    internal int Index => _index;

    /// <summary>The easing curve the tween runs along.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } system)
        {
            system.At(_index).Ease = ease;
        }
        return this;
    }

    /// <summary>Seconds to wait before starting; the start value is taken when the wait is over.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } system)
        {
            system.At(_index).Delay = MathF.Max(0f, seconds);
        }
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale (ignored for a part of a sequence).</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } system)
        {
            system.At(_index).Unscaled = unscaled;
        }
        return this;
    }

    /// <summary>Ties the tween to an object: when the object is destroyed the tween ends quietly.</summary>
    public Tween SetTarget(SceneObject target)
    {
        if (Live is { } system)
        {
            system.At(_index).Target = target;
        }
        return this;
    }

    /// <summary>Called once when the tween reaches its end (or is killed with completion); never after a quiet end.</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } system)
        {
            system.Extra(_index).Completed = callback;
        }
        return this;
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(_index, complete);

    /// <summary>Changes where a running tween ends; its start and the time already run stay.</summary>
    public Tween ChangeEndValue(Vector3 end)
    {
        if (Live is { } system)
        {
            system.At(_index).To = new Vector4(end, 0f);
        }
        return this;
    }

    /// <summary>Changes where a running float tween ends; its start and the time already run stay.</summary>
    public Tween ChangeEndValue(float end)
    {
        if (Live is { } system)
        {
            system.At(_index).To = new Vector4(end, 0f, 0f, 0f);
        }
        return this;
    }

    /// <summary>Changes where a running colour tween ends; its start and the time already run stay.</summary>
    public Tween ChangeEndValue(Color end)
    {
        if (Live is { } system)
        {
            system.At(_index).To = new Vector4(end.R, end.G, end.B, end.A);
        }
        return this;
    }

    /// <summary>Changes where a running rotation tween ends; its start and the time already run stay.</summary>
    public Tween ChangeEndValue(Quaternion end)
    {
        if (Live is { } system)
        {
            system.Extra(_index).ToRotation = end;
        }
        return this;
    }

    /// <summary>Tweens a float through its getter and setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        int index = Rent(TweenKind.Float, duration, out TweenSystem system);
        system.Extra(index).Getter = getter;
        system.At(index).Setter = setter;
        system.At(index).To = new Vector4(end, 0f, 0f, 0f);
        return new Tween(system, index);
    }

    /// <summary>Tweens a vector through its getter and setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
    {
        int index = Rent(TweenKind.Vector, duration, out TweenSystem system);
        system.Extra(index).Getter = getter;
        system.At(index).Setter = setter;
        system.At(index).To = new Vector4(end, 0f);
        return new Tween(system, index);
    }

    /// <summary>Tweens a colour through its getter and setter.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration)
    {
        int index = Rent(TweenKind.Color, duration, out TweenSystem system);
        system.Extra(index).Getter = getter;
        system.At(index).Setter = setter;
        system.At(index).To = new Vector4(end.R, end.G, end.B, end.A);
        return new Tween(system, index);
    }

    /// <summary>Tweens only the alpha of a colour; red, green and blue are read back each frame and kept.</summary>
    public static Tween ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        int index = Rent(TweenKind.Alpha, duration, out TweenSystem system);
        system.Extra(index).Getter = getter;
        system.At(index).Setter = setter;
        system.At(index).To = new Vector4(endAlpha, 0f, 0f, 0f);
        return new Tween(system, index);
    }

    /// <summary>Moves a point value to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="jumpPower"/> height (up is +Y).</summary>
    public static Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int jumps, float duration)
    {
        int index = Rent(TweenKind.VectorJump, duration, out TweenSystem system);
        system.Extra(index).Getter = getter;
        system.At(index).Setter = setter;
        system.At(index).To = new Vector4(end, 0f);
        system.Extra(index).JumpPower = jumpPower;
        system.Extra(index).Count = jumps;
        return new Tween(system, index);
    }

    /// <summary>An empty sequence; add tweens with append, join and insert.</summary>
    public static Sequence Sequence()
    {
        int index = Rent(TweenKind.Sequence, 0f, out TweenSystem system);
        return new Sequence(new Tween(system, index));
    }

    internal static int Rent(TweenKind kind, float duration, out TweenSystem system)
    {
        system = EngineRun.Current.System<TweenSystem>();
        return system.Rent(kind, duration);
    }
}
