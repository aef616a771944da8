using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the components' update.</summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineHandle> _running = new();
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
        int index = _running.Count;
        _running.Add(handle);
        if (_checkAt.Length < _running.Count)
        {
            Array.Resize(ref _checkAt, _checkAt.Length * 2);
        }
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
        double[] checkAt = _checkAt;
        double now = scaledTime + 1e-6;
        for (int i = 0; i < count; i++)
        {
            if (checkAt[i] > now)
            {
                continue;
            }
            RoutineHandle handle = _running[i];
            if (handle.IsFinished)
            {
                checkAt[i] = double.PositiveInfinity;
                continue;
            }
            if (!handle.IsReady(scaledTime, unscaledTime))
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
        if (_finishedCount > 0 && _finishedCount * 4 >= _running.Count)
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
        for (int i = 0; i < _running.Count; i++)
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
        _running.RemoveRange(kept, _running.Count - kept);
        _finishedCount = 0;
    }
}
