using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Tests.Runtime;

public sealed class CodeWarmUpTests
{
    // Records what the compiled class below would do if any of its code ran; read apart, so reading it starts only
    // this class.
    private static class Witness
    {
        public static int Runs;
    }

    private sealed class RecordsEveryRun
    {
        private static readonly int _started = Interlocked.Increment(ref Witness.Runs);

        public RecordsEveryRun() => Interlocked.Increment(ref Witness.Runs);

        public static int Started => _started;

        public int Record() => Interlocked.Increment(ref Witness.Runs);
    }

    [Fact]
    public async Task Compiling_an_assembly_runs_none_of_its_code_not_even_a_static_constructor()
    {
        int before = Volatile.Read(ref Witness.Runs);

        await CodeWarmUp.Start([typeof(CodeWarmUpTests).Assembly], threads: 2).WaitAsync(TimeSpan.FromMinutes(2));

        Assert.Equal(before, Volatile.Read(ref Witness.Runs));
    }

    [Fact]
    public async Task A_failing_exercise_is_reported_by_the_task_once_the_other_exercises_and_the_compiling_have_run()
    {
        bool second = false;

        Task warm = CodeWarmUp.Start(
            [typeof(CodeWarmUpTests).Assembly],
            threads: 1,
            () => throw new InvalidOperationException("blank record refused"),
            () => second = true);

        InvalidOperationException fault = await Assert.ThrowsAsync<InvalidOperationException>(() => warm.WaitAsync(TimeSpan.FromMinutes(2)));
        Assert.Equal("blank record refused", fault.Message);
        Assert.True(second);
    }
}
