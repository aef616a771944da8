using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Timing;

/// <summary>
/// The calendar time a game reads (time away, dated records), from the run's <see cref="TimeProvider"/>. Tests put
/// a fake provider in with <see cref="Use"/>; every new run goes back to the system's.
/// </summary>
public static class WallClock
{
    private static TimeProvider _provider = TimeProvider.System;

    static WallClock() => StaticState.Register(static () => _provider = TimeProvider.System);

    /// <summary>The provider the run reads the time from.</summary>
    public static TimeProvider Provider => _provider;

    /// <summary>The local date and time (in the machine's time zone, kind local).</summary>
    public static DateTime Now => _provider.GetUtcNow().LocalDateTime;

    /// <summary>The same moment in universal time.</summary>
    public static DateTime UtcNow => _provider.GetUtcNow().UtcDateTime;

    /// <summary>Reads the time from <paramref name="provider"/> until the next run starts.</summary>
    public static void Use(TimeProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        _provider = provider;
    }
}
