using Zorvan.Engine.Hosting;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Tests.Runtime;

public sealed class StaticStateTests
{
    // Class-wide state of the kind the game keeps (a callback list, a singleton, a record), reset as the game resets it.
    private static class Registry
    {
        public static int value;
        public static int resets;
        public static EngineRun? seenAtReset;

        static Registry() => StaticState.Register(static () =>
        {
            value = 0;
            resets++;
            seenAtReset = EngineRun.HasCurrent ? EngineRun.Current : null;
        });

        public static void Touch()
        {
        }
    }

    private static class LateRegistry
    {
        public static int resets;

        static LateRegistry() => StaticState.Register(static () => resets++);

        public static void Touch()
        {
        }
    }

    [Fact]
    public void Every_new_run_resets_what_the_last_run_left_and_resets_it_before_the_new_run_is_current()
    {
        Registry.Touch();
        EngineRun first;
        using (HeadlessHarness harness = HeadlessHarness.Start())
        {
            first = harness.Run;
            Registry.value = 42;
        }
        int resetsBefore = Registry.resets;

        using HeadlessHarness second = HeadlessHarness.Start();

        Assert.Equal(0, Registry.value);
        Assert.Equal(resetsBefore + 1, Registry.resets);
        Assert.NotSame(second.Run, Registry.seenAtReset);
    }

    [Fact]
    public void A_reset_that_wakes_another_class_registers_it_for_the_runs_after_without_breaking_this_reset_pass()
    {
        var wake = false;
        StaticState.Register(() =>
        {
            if (wake)
            {
                LateRegistry.Touch();
            }
        });
        using (HeadlessHarness.Start())
        {
            wake = true;
        }

        using (HeadlessHarness.Start())
        {
            Assert.Equal(0, LateRegistry.resets);
        }

        using (HeadlessHarness.Start())
        {
            Assert.Equal(1, LateRegistry.resets);
        }
    }
}
