using Tovrin.Desktop.Autoplay;

namespace Tovrin.Desktop.Tests.Autoplay;

public sealed class SoakTrendTests
{
    [Theory]
    // A leak of one per level over a long run keeps growing.
    [InlineData(1000, 1.0, 0.0, true)]
    // Flat after a bump at the start (persistent managers made once) does not.
    [InlineData(1000, 0.0, 0.0, false)]
    // Noise within the tolerance does not.
    [InlineData(1000, 0.00005, 0.10, false)]
    public void A_figure_keeps_growing_only_when_its_last_window_stands_above_its_early_one(int samples, double slope, double tolerance, bool growing)
    {
        var values = Enumerable.Range(0, samples).Select(i => (i < 5 ? 80.0 : 100.0) + slope * i).ToList();

        Assert.Equal(growing, SoakTrend.Of(values).KeepsGrowing(tolerance));
    }
}
