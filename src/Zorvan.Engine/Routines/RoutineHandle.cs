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

    public Component Owner { get; }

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

    /// <summary>Runs the routine up to its next wait, entering nested routines as they are yielded.</summary>
    internal void Advance(double scaledTime, double unscaledTime)
    {
        while (_current is IEnumerator top)
        {
            if (!top.MoveNext())
            {
                if (_parents is { Count: > 0 })
                {
                    _current = _parents.Pop();
                    continue;
                }
                Finish();
                return;
            }
            if (IsFinished)
            {
                return;
            }
            object? yielded = top.Current;
            switch (yielded)
            {
                case null:
                    Waiting = WaitKind.Frame;
                    return;
                case WaitSeconds wait:
                    Waiting = WaitKind.Scaled;
                    ResumeAt = scaledTime + wait.Seconds;
                    return;
                case WaitRealSeconds wait:
                    Waiting = WaitKind.Unscaled;
                    ResumeAt = unscaledTime + wait.Seconds;
                    return;
                case WaitUntil wait:
                    if (wait.Condition())
                    {
                        continue;
                    }
                    Waiting = WaitKind.Until;
                    Condition = wait.Condition;
                    return;
                case WaitWhile wait:
                    if (!wait.Condition())
                    {
                        continue;
                    }
                    Waiting = WaitKind.While;
                    Condition = wait.Condition;
                    return;
                case IEnumerator nested:
                    (_parents ??= new Stack<IEnumerator>()).Push(top);
                    _current = nested;
                    continue;
                case RoutineHandle other:
                    if (other.IsFinished)
                    {
                        continue;
                    }
                    Waiting = WaitKind.Routine;
                    Awaited = other;
                    return;
                default:
                    Waiting = WaitKind.Frame;
                    return;
            }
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
