namespace Zorvan.Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens. Append places a tween after everything so far, join starts it with the
/// previously placed one, insert at a given time. Each part takes its start value when it starts; the sequence
/// completes when its last part has ended, and ends quietly when any part's target object is destroyed.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _tween;

    internal Sequence(Tween tween)
    {
        _tween = tween;
    }

    /// <summary>True until the sequence completes or is killed.</summary>
    public bool IsActive => _tween.IsActive;

    /// <summary>Seconds from the sequence's start to the end of its last part.</summary>
    public float Duration => _tween.Live?.SequenceLength(_tween.Index) ?? 0f;

    /// <summary>Places <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, Duration);

    /// <summary>Places <paramref name="tween"/> to start with the tween placed last.</summary>
    public Sequence Join(Tween tween) => Place(tween, _tween.Live?.Extra(_tween.Index).LastChildStart ?? 0f);

    /// <summary>Places <paramref name="tween"/> to start <paramref name="atSeconds"/> after the sequence starts.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, MathF.Max(0f, atSeconds));

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (_tween.Live is { } system)
        {
            float end = system.SequenceLength(_tween.Index);
            Place(new Tween(system, Tween.Rent(TweenKind.Interval, seconds, out _)), end);
        }
        return this;
    }

    /// <summary>Seconds to wait before the sequence starts.</summary>
    public Sequence SetDelay(float seconds)
    {
        _tween.SetDelay(seconds);
        return this;
    }

    /// <summary>Runs the whole sequence on real time, unaffected by the time scale.</summary>
    public Sequence SetUnscaled(bool unscaled = true)
    {
        _tween.SetUnscaled(unscaled);
        return this;
    }

    /// <summary>Called once when the last part has ended (or on a kill with completion).</summary>
    public Sequence OnComplete(Action callback)
    {
        _tween.OnComplete(callback);
        return this;
    }

    /// <summary>Stops the sequence where it is, or with <paramref name="complete"/> jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false) => _tween.Kill(complete);

    private Sequence Place(Tween tween, float start)
    {
        if (_tween.Live is not { } system || tween.Live != system || tween.Index == _tween.Index
            || system.At(tween.Index).InSequence)
        {
            return this;
        }
        system.AddChild(_tween.Index, tween.Index, start);
        return this;
    }
}
