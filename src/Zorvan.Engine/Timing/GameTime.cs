using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Timing;

/// <summary>The current run's time.</summary>
public static class GameTime
{
    private static GameClock Clock => EngineRun.Current.Clock;

    /// <summary>Scaled seconds of this frame; inside fixed-step hooks, the fixed step.</summary>
    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the run started.</summary>
    public static float Time => (float)Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>While true no scaled time passes; see <see cref="GameClock.Paused"/>.</summary>
    public static bool Paused
    {
        get => Clock.Paused;
        set => Clock.Paused = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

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
