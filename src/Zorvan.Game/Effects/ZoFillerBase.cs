using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Game.Effects;

/// <summary>
/// Runs a value from 0 to 1 (fill) or from 1 to 0 (unfill) over <see cref="fillTime"/> seconds of game time and
/// lets a subclass apply it each frame; <see cref="onFill"/> or <see cref="onUnFill"/> is called once when a run
/// ends. A run stands still while the game is stopped.
/// </summary>
public abstract class ZoFillerBase : Component
{
    public enum FillingState
    {
        None = 0,
        Fill = 1,
        UnFill = 2,
    }

    public bool setValueOnStart = true;

    public float valueOnStart;

    public float fillTime = 0.5f;

    public bool fillOnStart;

    public Action? onFill;

    public Action? onUnFill;

    private FillingState _fillState;
    private float _initialVal;
    private float _targetVal;
    private float _t;
    private float _startTime;

    /// <summary>True while a run is in progress.</summary>
    protected bool CanFill { get; private set; }

    protected float CurrentValue { get; private set; }

    /// <summary>Runs from 0 to 1; a run in progress is replaced.</summary>
    public void Fill() => StartRun(FillingState.Fill, 0f, 1f);

    /// <summary>Runs from 1 to 0; a run in progress is replaced.</summary>
    public void UnFill() => StartRun(FillingState.UnFill, 1f, 0f);

    protected override void OnFirstFrame() => Init();

    protected virtual void Init()
    {
        CurrentValue = valueOnStart;
        if (fillOnStart)
        {
            Fill();
        }
    }

    protected override void OnUpdate()
    {
        if (!CanFill)
        {
            return;
        }
        // No time to fill in: the run is instant rather than a division by zero that never ends.
        if (fillTime <= 0f)
        {
            CurrentValue = _targetVal;
            EndRun();
            return;
        }
        _t += GameTime.DeltaTime / fillTime;
        CurrentValue = _initialVal + (_targetVal - _initialVal) * Math.Clamp(_t, 0f, 1f);
        if (GameTime.Time - _startTime > fillTime)
        {
            // A run whose frames were missed (its object hidden meanwhile) still ends showing its target.
            CurrentValue = _targetVal;
            EndRun();
        }
    }

    private void StartRun(FillingState state, float from, float to)
    {
        _fillState = FillingState.None;
        CanFill = false;
        CurrentValue = from;
        _initialVal = from;
        _targetVal = to;
        _t = 0f;
        _startTime = GameTime.Time;
        _fillState = state;
        CanFill = true;
    }

    private void EndRun()
    {
        CanFill = false;
        FillingState ended = _fillState;
        _fillState = FillingState.None;
        switch (ended)
        {
            case FillingState.Fill:
                onFill?.Invoke();
                break;
            case FillingState.UnFill:
                onUnFill?.Invoke();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_fillState), ended, "A run ended in no filling state.");
        }
    }
}
