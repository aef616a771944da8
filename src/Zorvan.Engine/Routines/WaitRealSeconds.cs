namespace Zorvan.Engine.Routines;

/// <summary>Yielded by a routine to wait this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    internal float Seconds { get; } = seconds;
}
