using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Timing;

/// <summary>The current run's time.</summary>
public static class GameTime
{
    private static GameClock Clock => EngineRun.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside fixed-step hooks, the fixed step.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    /// <summary>Real seconds of this frame, untouched by the time scale and the pause.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the run started.</summary>
    public static float Time => (float)Clock.Time;

    /// <summary>Real seconds since the run started; runs on while paused.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Frames begun since the run started: 1 during the first.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>While true no scaled time passes; see <see cref="GameClock.Paused"/>.</summary>
    public static bool Paused
    {
        get => Clock.Paused;
        set => Clock.Paused = value;
    }

    /// <summary>How fast scaled time runs (1 normal, 0 stopped); see <see cref="GameClock.TimeScale"/>.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>The fixed physics step in scaled seconds (0.02 unless set); a value that is not positive is ignored.</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    /// <summary>Starts the fixed steps afresh from this frame; see <see cref="GameClock.RestartFixedSteps"/>.</summary>
    public static void RestartFixedSteps() => Clock.RestartFixedSteps();

    /// <summary>Real seconds since the process started.</summary>
    public static float RealtimeSinceStartup => (float)EngineRun.ProcessClock.Elapsed.TotalSeconds;
}
