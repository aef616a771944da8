using System.Collections;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Routines;

/// <summary>Steps every running routine once per frame, after the components' update.</summary>
public sealed class RoutineRunner
{
    // A routine waiting a frame is looked at again every frame; one waiting for a condition or another routine is
    // asked every frame whether it is ready.
    private const double EveryFrame = double.NegativeInfinity;
    private const double AskEveryFrame = double.MinValue;

    // Running routines in start order, with the finished ones swept out now and then, in arrays rather than lists
    // so the per-frame walk reads slots without the list's checks. Beside each routine, its slot: the body it moves
    // on next, and the scaled time at which it wants to be looked at again (its resume time while it waits on scaled
    // seconds, plus infinity once finished). A routine that waits a frame is moved on straight from its body
    // without touching its handle, and a waiting one costs one comparison.
    private RoutineHandle[] _running = new RoutineHandle[16];
    private Slot[] _slots = new Slot[16];
    private int _count;
    private int _finishedCount;

    // Bumped whenever a stop or a start can change what the walk has in hand, so the walk knows to look again.
    private int _changes;
    private readonly GameClock _clock;

    internal RoutineRunner(GameClock clock)
    {
        _clock = clock;
    }

    /// <summary>Routines started and not yet finished or stopped, waiting ones included.</summary>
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
            Array.Resize(ref _slots, index * 2);
            _changes++;
        }
        _running[index] = handle;
        _slots[index].Due = double.PositiveInfinity;
        _count++;
        handle.Advance(_clock.Time, _clock.UnscaledTime);
        // Kept from now on: a stop during the first run above has nothing to clear yet.
        handle.Index = index;
        Place(handle, index);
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
            Forget(handle);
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
                Forget(handle);
            }
        }
    }

    internal void Step(double scaledTime, double unscaledTime)
    {
        // Routines started during this step wait for the next frame: they already ran to their first wait.
        int count = _count;
        Slot[] slots = _slots;
        double now = scaledTime + 1e-6;
        for (int i = 0; i < count; i++)
        {
            ref Slot slot = ref slots[i];
            double due = slot.Due;
            if (due > now)
            {
                continue;
            }
            RoutineHandle handle;
            if (due == EveryFrame)
            {
                // The common case: move the body on, and if it waits a frame again, nothing else changes.
                IEnumerator body = slot.Body!;
                int changes = _changes;
                bool moved = body.MoveNext();
                if (moved && changes == _changes && body.Current is null)
                {
                    continue;
                }
                handle = _running[i];
                if (handle.IsFinished)
                {
                    // Stopped while it ran; the stop has already cleared its slot.
                    slots = _slots;
                    continue;
                }
                handle.AdvanceAfterMove(moved, scaledTime, unscaledTime);
            }
            else
            {
                handle = _running[i];
                if (!handle.IsReady(scaledTime, unscaledTime))
                {
                    continue;
                }
                handle.Advance(scaledTime, unscaledTime);
            }
            slots = _slots;
            if (handle.IsFinished)
            {
                if (slots[i].Due != double.PositiveInfinity)
                {
                    // Ran to its end (a stop while it ran has already counted it).
                    slots[i] = new Slot(null, double.PositiveInfinity);
                    _finishedCount++;
                }
                continue;
            }
            Place(handle, i);
        }
        if (_finishedCount > 0 && _finishedCount * 4 >= _count)
        {
            Compact();
        }
    }

    private void Place(RoutineHandle handle, int index)
    {
        _slots[index] = new Slot(handle.Body, handle.IsFinished ? double.PositiveInfinity
            : handle.Waiting == RoutineHandle.WaitKind.Frame ? EveryFrame
            : handle.Waiting == RoutineHandle.WaitKind.Scaled ? handle.ResumeAt
            : AskEveryFrame);
    }

    private void Forget(RoutineHandle handle)
    {
        int index = handle.Index;
        if (index < 0 || index >= _count || !ReferenceEquals(_running[index], handle))
        {
            // Stopped during its own first run: the start counts it.
            return;
        }
        _slots[index] = new Slot(null, double.PositiveInfinity);
        _finishedCount++;
        _changes++;
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            RoutineHandle handle = _running[i];
            if (handle.IsFinished)
            {
                handle.Index = -1;
                continue;
            }
            _running[kept] = handle;
            _slots[kept] = _slots[i];
            handle.Index = kept;
            kept++;
        }
        Array.Clear(_running, kept, _count - kept);
        Array.Clear(_slots, kept, _count - kept);
        _count = kept;
        _finishedCount = 0;
    }

    /// <summary>What the per-frame walk reads of a routine: the body it moves on next and when to look at it again.</summary>
    private record struct Slot(IEnumerator? Body, double Due);
}
