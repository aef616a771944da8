using Microsoft.Extensions.Time.Testing;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Timing;

public sealed class WallClockTests
{
    [Fact]
    public void An_injected_time_provider_is_read_until_the_next_run_goes_back_to_the_systems()
    {
        var moment = new DateTime(2025, 3, 9, 14, 30, 0, DateTimeKind.Local);
        using (HeadlessHarness.Start())
        {
            var clock = new FakeTimeProvider(moment);
            WallClock.Use(clock);
            Assert.Equal(moment, WallClock.Now);
            Assert.Equal(DateTimeKind.Local, WallClock.Now.Kind);
            Assert.Equal(moment.ToUniversalTime(), WallClock.UtcNow);
            clock.Advance(TimeSpan.FromHours(5));
            Assert.Equal(moment.AddHours(5), WallClock.Now);
            Assert.Same(clock, WallClock.Provider);
        }

        using (HeadlessHarness.Start())
        {
            DateTime before = DateTime.Now;
            DateTime read = WallClock.Now;
            Assert.InRange(read, before, DateTime.Now);
            Assert.Equal(DateTimeKind.Utc, WallClock.UtcNow.Kind);
            Assert.Same(TimeProvider.System, WallClock.Provider);
        }
    }
}
