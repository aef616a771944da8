using Zorvan.Engine.Hosting;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Tests.Timing;

public sealed class WallClockTests
{
    [Fact]
    public void An_injected_clock_is_read_until_the_next_run_goes_back_to_the_system_clock()
    {
        var moment = new DateTime(2025, 3, 9, 14, 30, 0, DateTimeKind.Local);
        using (HeadlessHarness.Start())
        {
            WallClock.Use(() => moment);
            Assert.Equal(moment, WallClock.Now);
            Assert.Equal(moment.ToUniversalTime(), WallClock.UtcNow);
            moment = moment.AddHours(5);
            Assert.Equal(moment, WallClock.Now);
        }

        using (HeadlessHarness.Start())
        {
            DateTime before = DateTime.Now;
            DateTime read = WallClock.Now;
            Assert.InRange(read, before, DateTime.Now);
            Assert.Equal(DateTimeKind.Utc, WallClock.UtcNow.Kind);
        }
    }
}
