namespace Zorvan.Engine.Timing;

/// <summary>The run's clock: scaled and unscaled frame time, the time scale and the fixed step accumulator.</summary>
public sealed class GameClock
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed-step hooks).</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, even inside fixed-step hooks; zero while paused.</summary>
    internal float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, as the host measured them (or a played-back frame time); never negative.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the run started, the sum of the unscaled frame times; runs on while paused.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since the run started: 1 during the first.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while the fixed-step hooks run, so <see cref="DeltaTime"/> gives the fixed step.</summary>
    internal bool InFixedStep { get; set; }

    /// <summary>Scaled seconds at the current fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Largest scaled frame time taken in one frame, so a stall does not flood the fixed steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>
    /// While true no scaled time passes (a pause menu is open): the frame's scaled time is zero and no fixed step
    /// runs, whatever the time scale; unscaled time goes on. The time scale itself is left as it is.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>How fast scaled time runs against real time (1 normal, 0 stopped); negative values read as 0, non-finite ones as 1.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    /// <summary>The fixed physics step in scaled seconds.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value > 0f ? value : _fixedDeltaTime;
    }

    internal double Accumulator { get; set; }

    /// <summary>
    /// Drops the time carried towards the next fixed step, so the next fixed step comes a whole step after this
    /// frame. Work that starts here and is run again later (a recorded stretch played over) then takes its
    /// fixed steps at the same frames each time.
    /// </summary>
    public void RestartFixedSteps() => Accumulator = 0;

    internal void BeginFrame(float unscaledDelta)
    {
        unscaledDelta = float.IsFinite(unscaledDelta) ? MathF.Max(0f, unscaledDelta) : 0f;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = Paused ? 0f : MathF.Min(unscaledDelta * _timeScale, MaximumDeltaTime);
        UnscaledTime += unscaledDelta;
        Time += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
        FrameCount++;
    }

    internal bool TryTakeFixedStep()
    {
        // A tiny tolerance keeps float drift from skipping a step that is due.
        if (Accumulator + 1e-7 < _fixedDeltaTime)
        {
            return false;
        }
        Accumulator -= _fixedDeltaTime;
        FixedTime += _fixedDeltaTime;
        return true;
    }
}
