using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Timing;

/// <summary>
/// The calendar time a game reads (time away, dated records). Tests put their own clock in with
/// <see cref="Use"/>; every new run goes back to the system clock.
/// </summary>
public static class WallClock
{
    private static readonly Func<DateTime> _systemClock = static () => DateTime.Now;
    private static Func<DateTime> _localNow = _systemClock;

    static WallClock() => StaticState.Register(static () => _localNow = _systemClock);

    /// <summary>The local date and time.</summary>
    public static DateTime Now => _localNow();

    /// <summary>The same moment in universal time.</summary>
    public static DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Reads the local time from <paramref name="localNow"/> until the next run starts.</summary>
    public static void Use(Func<DateTime> localNow)
    {
        ArgumentNullException.ThrowIfNull(localNow);
        _localNow = localNow;
    }
}
