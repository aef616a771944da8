using Tovrin.Desktop.Autoplay;

namespace Tovrin.Desktop.Balance;

/// <summary>One line of the balance report's rows file: the seed and ad mode of the run, and one of its level rows.</summary>
public sealed record SeedRunRow(int Seed, string Ads, AutoplayLevelRow Row);
