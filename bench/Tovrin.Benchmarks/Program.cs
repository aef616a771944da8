using BenchmarkDotNet.Running;
using Tovrin.Benchmarks.Game.Flow;

// "alloc" prints the bytes allocated per frame in each phase of a level; anything else runs the benchmarks chosen
// on the command line, e.g. --filter '*Routine*' --job short.
if (args is ["alloc"])
{
    LevelPhaseAllocations.Run(Console.Out);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
