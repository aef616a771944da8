using System.Collections;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Routines;

/// <summary>A running resumable routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class RoutineHandle
{
    // The body being run, and the routines it was yielded from (made only when a routine nests another), so the
    // common flat routine resumes without touching a stack.
    private IEnumerator? _current;
    private Stack<IEnumerator>? _parents;

    internal RoutineHandle(Component owner, IEnumerator body)
    {
        Owner = owner;
        _current = body;
    }

    internal Component Owner { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsFinished { get; private set; }

    internal WaitKind Waiting { get; private set; }

    internal double ResumeAt { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    internal RoutineHandle? Awaited { get; private set; }

    internal void Finish()
    {
        IsFinished = true;
        _current = null;
        _parents?.Clear();
        Condition = null;
        Awaited = null;
    }

    /// <summary>True when the current wait is over.</summary>
    internal bool IsReady(double scaledTime, double unscaledTime) => Waiting switch
    {
        WaitKind.Frame => true,
        WaitKind.Scaled => scaledTime + 1e-6 >= ResumeAt,
        WaitKind.Unscaled => unscaledTime + 1e-6 >= ResumeAt,
        WaitKind.Until => Condition!(),
        WaitKind.While => !Condition!(),
        WaitKind.Routine => Awaited!.IsFinished,
        _ => true,
    };

    /// <summary>The body the routine moves on next: the innermost of the nested routines it is in.</summary>
    internal IEnumerator? Body => _current;

    /// <summary>Where the runner keeps the routine, or -1 while it is not kept there yet.</summary>
    internal int Index { get; set; } = -1;

    /// <summary>Runs the routine up to its next wait, entering nested routines as they are yielded.</summary>
    internal void Advance(double scaledTime, double unscaledTime)
    {
        while (_current is IEnumerator top && Settle(top.MoveNext(), scaledTime, unscaledTime))
        {
        }
    }

    /// <summary>Takes over from a move the runner already made on <see cref="Body"/>, then runs on to the next wait.</summary>
    internal void AdvanceAfterMove(bool moved, double scaledTime, double unscaledTime)
    {
        if (Settle(moved, scaledTime, unscaledTime))
        {
            Advance(scaledTime, unscaledTime);
        }
    }

    /// <summary>Acts on the outcome of one move of the current body; true when the body is to be moved again at once.</summary>
    private bool Settle(bool moved, double scaledTime, double unscaledTime)
    {
        if (!moved)
        {
            if (_parents is { Count: > 0 })
            {
                _current = _parents.Pop();
                return true;
            }
            Finish();
            return false;
        }
        if (IsFinished)
        {
            return false;
        }
        IEnumerator top = _current!;
        switch (top.Current)
        {
            case null:
                Waiting = WaitKind.Frame;
                return false;
            case WaitSeconds wait:
                Waiting = WaitKind.Scaled;
                ResumeAt = scaledTime + wait.Seconds;
                return false;
            case WaitRealSeconds wait:
                Waiting = WaitKind.Unscaled;
                ResumeAt = unscaledTime + wait.Seconds;
                return false;
            case WaitUntil wait:
                if (wait.Condition())
                {
                    return true;
                }
                Waiting = WaitKind.Until;
                Condition = wait.Condition;
                return false;
            case WaitWhile wait:
                if (!wait.Condition())
                {
                    return true;
                }
                Waiting = WaitKind.While;
                Condition = wait.Condition;
                return false;
            case IEnumerator nested:
                (_parents ??= new Stack<IEnumerator>()).Push(top);
                _current = nested;
                return true;
            case RoutineHandle other:
                if (other.IsFinished)
                {
                    return true;
                }
                Waiting = WaitKind.Routine;
                Awaited = other;
                return false;
            default:
                Waiting = WaitKind.Frame;
                return false;
        }
    }

    internal enum WaitKind
    {
        Frame,
        Scaled,
        Unscaled,
        Until,
        While,
        Routine,
    }
}
