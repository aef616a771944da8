using System.Globalization;

namespace Tovrin.Desktop.Autoplay;

/// <summary>
/// A figure sampled at every level start, summed up as the mean of an early window and of the last window. It
/// keeps growing when the last window stands above the early one by more than a tolerance: a leak of a listener or
/// a scene per load grows without bound over a long run, while what a game keeps for good (persistent managers, the
/// board's agents, caches) levels off early.
/// </summary>
public readonly record struct SoakTrend(int Samples, double Min, double Max, double Early, double Late)
{
    /// <summary>The window length; the first window is skipped as warm-up when there are enough samples.</summary>
    public const int Window = 100;

    public static SoakTrend Of(IReadOnlyList<double> samples)
    {
        if (samples.Count == 0)
        {
            return default;
        }
        int window = Math.Max(1, Math.Min(Window, samples.Count / 4));
        int earlyStart = samples.Count >= 4 * window ? window : 0;
        double early = samples.Skip(earlyStart).Take(window).Average();
        double late = samples.Skip(samples.Count - window).Average();
        return new SoakTrend(samples.Count, samples.Min(), samples.Max(), early, late);
    }

    public bool KeepsGrowing(double tolerance) => Samples > 0 && Late > Early * (1.0 + tolerance) + 1e-9;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Samples} samples, min {Min:0.##}, max {Max:0.##}, early mean {Early:0.##}, last mean {Late:0.##}");
}
