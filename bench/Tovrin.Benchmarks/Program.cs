using BenchmarkDotNet.Running;
using Tovrin.Benchmarks.Game.Flow;

// "alloc [level ...]" prints the bytes allocated per frame in each phase of a level (Levels 2, 3 and 4 unless
// named); anything else runs the benchmarks chosen on the command line, e.g. --filter '*Routine*' --job short.
if (args is ["alloc", .. var levels])
{
    LevelPhaseAllocations.Run(Console.Out, levels.Length == 0 ? [2, 3, 4] : [.. levels.Select(int.Parse)]);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
