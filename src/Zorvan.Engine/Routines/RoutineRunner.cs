using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the components' update.</summary>
public sealed class RoutineRunner
{
    // Running routines in start order, with the finished ones swept out now and then; an array rather than a list
    // so the per-frame walk reads slots without the list's checks.
    private RoutineHandle[] _running = new RoutineHandle[16];
    private int _count;
    private readonly GameClock _clock;

    // Beside each routine, the scaled time at which it wants to be looked at again: its resume time while it waits
    // on scaled seconds, minus infinity for waits that must be checked every frame. Waiting routines then cost one
    // comparison per frame.
    private double[] _checkAt = new double[16];
    private int _finishedCount;

    internal RoutineRunner(GameClock clock)
    {
        _clock = clock;
    }

    public int RunningCount => _count - _finishedCount;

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
        int index = _count;
        if (_running.Length == index)
        {
            Array.Resize(ref _running, index * 2);
            Array.Resize(ref _checkAt, index * 2);
        }
        _running[index] = handle;
        _count++;
        handle.Advance(_clock.Time, _clock.UnscaledTime);
        _checkAt[index] = NextCheck(handle);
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
        for (int i = 0; i < _count; i++)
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
        int count = _count;
        RoutineHandle[] running = _running;
        double[] checkAt = _checkAt;
        double now = scaledTime + 1e-6;
        for (int i = 0; i < count; i++)
        {
            if (checkAt[i] > now)
            {
                continue;
            }
            RoutineHandle handle = running[i];
            if (handle.IsFinished)
            {
                checkAt[i] = double.PositiveInfinity;
                continue;
            }
            // Frame waits are the common case and always ready; only the others need asking.
            if (handle.Waiting != RoutineHandle.WaitKind.Frame && !handle.IsReady(scaledTime, unscaledTime))
            {
                continue;
            }
            handle.Advance(scaledTime, unscaledTime);
            checkAt = _checkAt;
            checkAt[i] = NextCheck(handle);
            if (handle.IsFinished)
            {
                _finishedCount++;
            }
        }
        if (_finishedCount > 0 && _finishedCount * 4 >= _count)
        {
            Compact();
        }
    }

    private static double NextCheck(RoutineHandle handle) =>
        handle.IsFinished ? double.PositiveInfinity
        : handle.Waiting == RoutineHandle.WaitKind.Scaled ? handle.ResumeAt
        : double.NegativeInfinity;

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            RoutineHandle handle = _running[i];
            if (handle.IsFinished)
            {
                continue;
            }
            _running[kept] = handle;
            _checkAt[kept] = _checkAt[i];
            kept++;
        }
        Array.Clear(_running, kept, _count - kept);
        _count = kept;
        _finishedCount = 0;
    }
}
