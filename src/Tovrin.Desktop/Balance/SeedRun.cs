using Tovrin.Desktop.Autoplay;
using Zorvan.Game.Autoplay;

namespace Tovrin.Desktop.Balance;

/// <summary>One seed's headless run in one ads mode: every level it played, in order, and whether it got stuck.</summary>
public sealed record SeedRun(int Seed, AutoplayAds Ads, IReadOnlyList<AutoplayLevelRow> Rows, bool Stuck);
