namespace Zorvan.Engine.Routines;

/// <summary>Yielded by a routine to wait this many seconds of scaled time. Holds no state, so one instance can be shared.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>Scaled seconds to wait, counted from the frame it is yielded in.</summary>
    public float Seconds { get; } = seconds;
}
