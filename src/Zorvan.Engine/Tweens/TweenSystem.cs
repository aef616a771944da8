using Zorvan.Engine.Runtime;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tweens;

/// <summary>
/// Steps every running tween once per frame, after the components' update, in the order the tweens were made
/// (so of two tweens on one property the later one wins). Ended tweens go back to a pool.
/// </summary>
public sealed class TweenSystem : RuntimeSystem
{
    private readonly List<TweenCore> _running = new();
    private readonly Stack<TweenCore> _pool = new();

    /// <summary>Tweens that are stepped on their own (sequence parts are counted with their sequence).</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (TweenCore core in _running)
            {
                if (core.Active && !core.InSequence)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public override void Update()
    {
        GameClock clock = EngineRun.Current.Clock;
        float scaled = clock.FrameDeltaTime;
        float unscaled = clock.UnscaledDeltaTime;
        int frame = clock.FrameCount;
        bool anyGone = false;
        // Tweens made during the pass (in completion callbacks) are picked up by the same pass.
        for (int i = 0; i < _running.Count; i++)
        {
            TweenCore core = _running[i];
            if (core.Active && !core.InSequence)
            {
                // A tween made during this frame starts its clock now: it takes its start values and waits a frame.
                core.Advance(core.CreatedFrame == frame ? 0f : core.Unscaled ? unscaled : scaled);
            }
            anyGone |= !core.Active || core.InSequence;
        }
        if (anyGone)
        {
            Compact();
        }
    }

    internal TweenCore Rent(TweenKind kind, float duration)
    {
        TweenCore core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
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
        core.LastChildStart = 0f;
        _running.Add(core);
        return core;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _running.Count; read++)
        {
            TweenCore core = _running[read];
            if (core.InSequence || core.Pooled)
            {
                // Owned by its sequence from now on, or already back in the pool with the sequence it belonged to.
                continue;
            }
            if (core.Active)
            {
                _running[write++] = core;
                continue;
            }
            Recycle(core);
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    private void Recycle(TweenCore core)
    {
        if (core.Children is not null)
        {
            foreach (TweenCore child in core.Children)
            {
                Recycle(child);
            }
        }
        core.Clear();
        core.Pooled = true;
        _pool.Push(core);
    }
}
