namespace Zorvan.Engine.Tweens;

/// <summary>
/// A handle to a timeline of tweens. Append places a tween after everything so far, join starts it with the
/// previously placed one, insert at a given time. Each part takes its start value when it starts; the sequence
/// completes when its last part has ended, and ends quietly when any part's target object is destroyed.
/// </summary>
public readonly struct Sequence
{
    private readonly Tween _tween;

    internal Sequence(TweenCore core)
    {
        _tween = new Tween(core);
    }

    public bool IsActive => _tween.IsActive;

    /// <summary>Seconds from the sequence's start to the end of its last part.</summary>
    public float Duration => _tween.Live?.SequenceLength ?? 0f;

    public Sequence Append(Tween tween) => Place(tween, _tween.Live?.SequenceLength ?? 0f);

    public Sequence Join(Tween tween) => Place(tween, _tween.Live?.LastChildStart ?? 0f);

    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, MathF.Max(0f, atSeconds));

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (_tween.Live is { } core)
        {
            Place(new Tween(Tween.Rent(TweenKind.Interval, seconds)), core.SequenceLength);
        }
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        _tween.SetDelay(seconds);
        return this;
    }

    public Sequence SetUnscaled(bool unscaled = true)
    {
        _tween.SetUnscaled(unscaled);
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        _tween.OnComplete(callback);
        return this;
    }

    public void Kill(bool complete = false) => _tween.Kill(complete);

    private Sequence Place(Tween tween, float start)
    {
        if (_tween.Live is not { } core || tween.Live is not { } part || part == core || part.InSequence)
        {
            return this;
        }
        part.InSequence = true;
        core.AddChild(part, start);
        return this;
    }
}
