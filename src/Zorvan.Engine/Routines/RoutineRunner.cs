using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the components' update.</summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineHandle> _running = new();
    private readonly GameClock _clock;
    private int _finishedCount;

    internal RoutineRunner(GameClock clock)
    {
        _clock = clock;
    }

    public int RunningCount => _running.Count - _finishedCount;

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var handle = new RoutineHandle(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            // Like the rest of the hooks, routines only run on an enabled component.
            handle.Finish();
            return handle;
        }
        _running.Add(handle);
        handle.Advance(_clock.Time, _clock.UnscaledTime);
        if (handle.IsFinished)
        {
            _finishedCount++;
        }
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (!handle.IsFinished)
        {
            handle.Finish();
            _finishedCount++;
        }
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            RoutineHandle handle = _running[i];
            if (!handle.IsFinished && ReferenceEquals(handle.Owner, owner))
            {
                handle.Finish();
                _finishedCount++;
            }
        }
    }

    internal void Step(double scaledTime, double unscaledTime)
    {
        // Routines started during this step wait for the next frame: they already ran to their first wait.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            RoutineHandle handle = _running[i];
            if (handle.IsFinished || !handle.IsReady(scaledTime, unscaledTime))
            {
                continue;
            }
            handle.Advance(scaledTime, unscaledTime);
            if (handle.IsFinished)
            {
                _finishedCount++;
            }
        }
        if (_finishedCount > 0 && _finishedCount * 4 >= _running.Count)
        {
            _running.RemoveAll(h => h.IsFinished);
            _finishedCount = 0;
        }
    }
}
