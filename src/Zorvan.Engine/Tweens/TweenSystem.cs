using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// Steps every running tween once per frame, after the components' update, in the order the tweens were made
/// (so of two tweens on one property the later one wins). Tweens are slots in one array of values, handed out
/// again once ended; handles name a slot and its version.
/// </summary>
public sealed class TweenSystem : RuntimeSystem
{
    private const float EndTolerance = 1e-5f;

    // Every slot ever handed out (what the frame reads and the rest, side by side), and the ended ones ready to be
    // handed out again.
    private TweenCore[] _slots = new TweenCore[64];
    private TweenExtra[] _extras = new TweenExtra[64];
    private int _slotCount;
    private int[] _free = new int[64];
    private int _freeCount;

    // The slots of the tweens in the order they were made: the running ones, and the ones that ended or joined a
    // sequence since the last sweep.
    private int[] _order = new int[64];
    private int _orderCount;

    // How many objects had been destroyed when the last pass began: while none has been since, no tween's target
    // can have died and the running tweens skip the check.
    private int _destroyedBeforeLastPass = -1;

    /// <summary>Tweens that are stepped on their own (sequence parts are counted with their sequence).</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _orderCount; i++)
            {
                ref TweenCore core = ref _slots[_order[i]];
                if (core.Active && !core.InSequence)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Moves every running tween on by this frame's scaled or real time, in the order they were made, and ends those finished or whose target was destroyed.</summary>
    public override void Update()
    {
        GameClock clock = EngineRun.Current.Clock;
        float scaled = clock.FrameDeltaTime;
        float unscaled = clock.UnscaledDeltaTime;
        int frame = clock.FrameCount;
        int destroyedBefore = _destroyedBeforeLastPass;
        _destroyedBeforeLastPass = SceneObject.DestroyedCount;
        bool anyGone = false;
        TweenCore[] slots = _slots;
        int[] order = _order;
        // Tweens made during the pass (in completion callbacks) are picked up by the same pass.
        for (int i = 0; i < _orderCount; i++)
        {
            int index = order[i];
            ref TweenCore core = ref slots[index];
            if (!core.Active || core.InSequence)
            {
                anyGone = true;
                continue;
            }
            if (core.Started && core.Kind != TweenKind.Sequence && core.CreatedFrame != frame)
            {
                // The common case, a running tween past its delay.
                if (SceneObject.DestroyedCount != destroyedBefore && core.Target is { IsAlive: false })
                {
                    EndQuietly(index);
                    anyGone = true;
                    continue;
                }
                float elapsed = core.Elapsed += core.Unscaled ? unscaled : scaled;
                float local = elapsed - core.Delay;
                bool done = local >= core.Duration - EndTolerance;
                if (!done && ApplyToTransform(ref core, local / core.Duration))
                {
                    continue;
                }
                if (!done && core.Kind == TweenKind.Float)
                {
                    float e = Easing.Evaluate(core.Ease, local / core.Duration);
                    Unsafe.As<Action<float>>(core.Setter)!(TweenCore.Mix(core.From.X, core.To.X, e));
                }
                else
                {
                    Apply(index, done ? 1f : local / core.Duration);
                    if (done)
                    {
                        Finish(index);
                    }
                }
            }
            else
            {
                // A tween made during this frame starts its clock now: it takes its start values and waits a frame.
                float delta = core.CreatedFrame == frame ? 0f : core.Unscaled ? unscaled : scaled;
                SetElapsed(index, core.Elapsed + delta);
            }
            // Setters, getters and callbacks may have made tweens and moved the store.
            slots = _slots;
            order = _order;
            anyGone |= !slots[index].Active;
        }
        if (anyGone)
        {
            Compact();
        }
    }

    internal ref TweenCore At(int index) => ref _slots[index];

    internal ref TweenExtra Extra(int index) => ref _extras[index];

    internal int Rent(TweenKind kind, float duration)
    {
        int index;
        if (_freeCount > 0)
        {
            index = _free[--_freeCount];
        }
        else
        {
            if (_slotCount == _slots.Length)
            {
                Array.Resize(ref _slots, _slotCount * 2);
                Array.Resize(ref _extras, _slotCount * 2);
            }
            index = _slotCount++;
        }
        ref TweenCore core = ref _slots[index];
        core.Kind = kind;
        core.Pooled = false;
        core.Active = true;
        core.Started = false;
        core.InSequence = false;
        core.Ease = Tween.DefaultEase;
        core.Unscaled = false;
        core.CreatedFrame = EngineRun.Current.Clock.FrameCount;
        core.Duration = MathF.Max(0f, duration);
        core.Delay = 0f;
        core.Elapsed = 0f;
        _extras[index].LastChildStart = 0f;
        if (_orderCount == _order.Length)
        {
            Array.Resize(ref _order, _orderCount * 2);
        }
        _order[_orderCount++] = index;
        return index;
    }

    internal bool IsLive(int index, int version)
    {
        return _extras[index].Version == version && _slots[index].Active;
    }

    /// <summary>Whole length of a sequence: the latest end among its parts.</summary>
    internal float SequenceLength(int index)
    {
        float end = 0f;
        List<int>? children = _extras[index].Children;
        List<float>? starts = _extras[index].ChildStarts;
        if (children is null || starts is null)
        {
            return end;
        }
        for (int i = 0; i < children.Count; i++)
        {
            end = MathF.Max(end, starts[i] + TotalLength(children[i]));
        }
        return end;
    }

    internal void AddChild(int index, int part, float start)
    {
        ref TweenExtra extra = ref _extras[index];
        (extra.Children ??= new List<int>()).Add(part);
        (extra.ChildStarts ??= new List<float>()).Add(start);
        extra.LastChildStart = start;
        _slots[part].InSequence = true;
    }

    internal void Kill(int index, bool complete)
    {
        ref TweenCore core = ref _slots[index];
        if (!core.Active)
        {
            return;
        }
        if (complete)
        {
            SetElapsed(index, MathF.Max(core.Elapsed, TotalLength(index)) + EndTolerance);
            return;
        }
        EndQuietly(index);
    }

    private float TotalLength(int index)
    {
        ref TweenCore core = ref _slots[index];
        return core.Delay + (core.Kind == TweenKind.Sequence ? SequenceLength(index) : core.Duration);
    }

    /// <summary>Moves the tween to <paramref name="elapsed"/> seconds after its creation (delay included).</summary>
    private void SetElapsed(int index, float elapsed)
    {
        ref TweenCore core = ref _slots[index];
        if (!core.Active)
        {
            return;
        }
        if (HasDeadTarget(index))
        {
            EndQuietly(index);
            return;
        }
        core.Elapsed = elapsed;
        if (elapsed < core.Delay)
        {
            return;
        }
        float local = elapsed - core.Delay;
        if (core.Kind == TweenKind.Sequence)
        {
            StepSequence(index, local);
            return;
        }
        if (!core.Started)
        {
            Start(index);
        }
        // The start may have run a getter that made tweens and moved the store.
        float duration = _slots[index].Duration;
        bool done = local >= duration - EndTolerance;
        Apply(index, done || duration <= 0f ? 1f : local / duration);
        if (done)
        {
            Finish(index);
        }
    }

    /// <summary>Ends without running the completion callback and without touching the target again.</summary>
    private void EndQuietly(int index)
    {
        ref TweenCore core = ref _slots[index];
        if (!core.Active)
        {
            return;
        }
        core.Active = false;
        ref TweenExtra extra = ref _extras[index];
        extra.Version++;
        extra.Completed = null;
        if (extra.Children is { } children)
        {
            for (int i = 0; i < children.Count; i++)
            {
                EndQuietly(children[i]);
            }
        }
    }

    private bool HasDeadTarget(int index)
    {
        ref TweenCore core = ref _slots[index];
        if (core.Target is { IsAlive: false })
        {
            return true;
        }
        if (_extras[index].Children is not { } children)
        {
            return false;
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (_slots[children[i]].Active && HasDeadTarget(children[i]))
            {
                return true;
            }
        }
        return false;
    }

    private void StepSequence(int index, float local)
    {
        ref TweenCore core = ref _slots[index];
        core.Started = true;
        List<int>? children = _extras[index].Children;
        List<float>? starts = _extras[index].ChildStarts;
        if (children is null || starts is null)
        {
            Finish(index);
            return;
        }
        for (int i = 0; i < children.Count; i++)
        {
            float childTime = local - starts[i];
            if (childTime >= 0f)
            {
                SetElapsed(children[i], childTime);
            }
            if (!_slots[index].Active)
            {
                // A part's callback ended the whole sequence.
                return;
            }
        }
        if (local >= SequenceLength(index) - EndTolerance)
        {
            Finish(index);
        }
    }

    private void Finish(int index)
    {
        _slots[index].Active = false;
        ref TweenExtra extra = ref _extras[index];
        extra.Version++;
        Action? callback = extra.Completed;
        extra.Completed = null;
        callback?.Invoke();
    }

    // Getters are called first and their value stored after, since a getter may make tweens and move the store.
    private void Start(int index)
    {
        ref TweenCore core = ref _slots[index];
        core.Started = true;
        ref TweenExtra extra = ref _extras[index];
        Delegate? getter = extra.Getter;
        Transform? transform = core.Transform;
        switch (core.Kind)
        {
            case TweenKind.Float:
                float value = Unsafe.As<Func<float>>(getter)!();
                _slots[index].From = new Vector4(value, 0f, 0f, 0f);
                break;
            case TweenKind.Vector:
            case TweenKind.VectorJump:
                Vector3 vector = Unsafe.As<Func<Vector3>>(getter)!();
                _slots[index].From = new Vector4(vector, 0f);
                break;
            case TweenKind.Color:
                Color color = Unsafe.As<Func<Color>>(getter)!();
                _slots[index].From = new Vector4(color.R, color.G, color.B, color.A);
                break;
            case TweenKind.Alpha:
                float alpha = Unsafe.As<Func<Color>>(getter)!().A;
                _slots[index].From = new Vector4(alpha, 0f, 0f, 0f);
                break;
            case TweenKind.Position:
            case TweenKind.Jump:
                core.From = new Vector4(transform!.Position, 0f);
                break;
            case TweenKind.LocalPosition:
            case TweenKind.LocalJump:
                core.From = new Vector4(transform!.LocalPosition, 0f);
                break;
            case TweenKind.LocalScale:
            case TweenKind.PunchScale:
                core.From = new Vector4(transform!.LocalScale, 0f);
                break;
            case TweenKind.EulerRotation:
                core.From = new Vector4(transform!.EulerAngles, 0f);
                break;
            case TweenKind.LocalEulerRotation:
                core.From = new Vector4(transform!.LocalEulerAngles, 0f);
                break;
            case TweenKind.Rotation:
                extra.FromRotation = transform!.Rotation;
                break;
            case TweenKind.LocalRotation:
                extra.FromRotation = transform!.LocalRotation;
                break;
            case TweenKind.LookAt:
                extra.FromRotation = transform!.Rotation;
                extra.ToRotation = extra.LookRotation(transform.Position, core.To);
                break;
        }
    }

    // The transform kinds between their start and end: the value written straight, no callback run. False for the
    // other kinds, which go through Apply.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool ApplyToTransform(ref TweenCore core, float t)
    {
        switch (core.Kind)
        {
            case TweenKind.LocalPosition:
                core.Transform!.LocalPosition = core.Lerp3(Easing.Evaluate(core.Ease, t));
                return true;
            case TweenKind.Position:
                core.Transform!.Position = core.Lerp3(Easing.Evaluate(core.Ease, t));
                return true;
            case TweenKind.LocalScale:
                core.Transform!.LocalScale = core.Lerp3(Easing.Evaluate(core.Ease, t));
                return true;
            default:
                return false;
        }
    }

    // Values are worked out from the slot before any setter runs: a setter may make tweens and move the store.
    private void Apply(int index, float t)
    {
        ref TweenCore core = ref _slots[index];
        ref TweenExtra extra = ref _extras[index];
        float e = core.Eased(t);
        Transform? transform = core.Transform;
        switch (core.Kind)
        {
            case TweenKind.Float:
                Unsafe.As<Action<float>>(core.Setter)!(TweenCore.Mix(core.From.X, core.To.X, e));
                break;
            case TweenKind.Vector:
                Unsafe.As<Action<Vector3>>(core.Setter)!(core.Lerp3(e));
                break;
            case TweenKind.VectorJump:
                Unsafe.As<Action<Vector3>>(core.Setter)!(core.Lerp3(e) + extra.JumpOffset(t));
                break;
            case TweenKind.Color:
                Vector4 c = e == 1f ? core.To : Vector4.Lerp(core.From, core.To, e);
                Unsafe.As<Action<Color>>(core.Setter)!(new Color(c.X, c.Y, c.Z, c.W));
                break;
            case TweenKind.Alpha:
                float alpha = TweenCore.Mix(core.From.X, core.To.X, e);
                Action<Color> setter = Unsafe.As<Action<Color>>(core.Setter)!;
                setter(Unsafe.As<Func<Color>>(extra.Getter)!().WithAlpha(alpha));
                break;
            case TweenKind.Position:
                transform!.Position = core.Lerp3(e);
                break;
            case TweenKind.LocalPosition:
                transform!.LocalPosition = core.Lerp3(e);
                break;
            case TweenKind.Jump:
                transform!.Position = core.Lerp3(e) + extra.JumpOffset(t);
                break;
            case TweenKind.LocalJump:
                transform!.LocalPosition = core.Lerp3(e) + extra.JumpOffset(t);
                break;
            case TweenKind.LocalScale:
                transform!.LocalScale = core.Lerp3(e);
                break;
            case TweenKind.PunchScale:
                transform!.LocalScale = new Vector3(core.From.X, core.From.Y, core.From.Z)
                    + new Vector3(core.To.X, core.To.Y, core.To.Z) * extra.Punch(e);
                break;
            case TweenKind.EulerRotation:
                transform!.EulerAngles = core.LerpAngles(e);
                break;
            case TweenKind.LocalEulerRotation:
                transform!.LocalEulerAngles = core.LerpAngles(e);
                break;
            case TweenKind.Rotation:
            case TweenKind.LookAt:
                transform!.Rotation = e == 1f ? extra.ToRotation : Quaternion.Slerp(extra.FromRotation, extra.ToRotation, e);
                break;
            case TweenKind.LocalRotation:
                transform!.LocalRotation = e == 1f ? extra.ToRotation : Quaternion.Slerp(extra.FromRotation, extra.ToRotation, e);
                break;
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _orderCount; read++)
        {
            int index = _order[read];
            ref TweenCore core = ref _slots[index];
            if (core.InSequence || core.Pooled)
            {
                // Owned by its sequence from now on, or already back in the pool with the sequence it belonged to.
                continue;
            }
            if (core.Active)
            {
                _order[write++] = index;
                continue;
            }
            Recycle(index);
        }
        _orderCount = write;
    }

    private void Recycle(int index)
    {
        if (_extras[index].Children is { } children)
        {
            for (int i = 0; i < children.Count; i++)
            {
                Recycle(children[i]);
            }
        }
        _slots[index].Clear();
        _slots[index].Pooled = true;
        _extras[index].Clear();
        if (_freeCount == _free.Length)
        {
            Array.Resize(ref _free, _freeCount * 2);
        }
        _free[_freeCount++] = index;
    }
}
