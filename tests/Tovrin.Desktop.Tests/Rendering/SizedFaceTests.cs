using Tovrin.Desktop.Rendering;

namespace Tovrin.Desktop.Tests.Rendering;

public sealed class SizedFaceTests
{
    [Fact]
    public void Every_drawn_size_from_the_smallest_window_to_a_4K_screen_gets_an_atlas_no_smaller_and_at_most_a_quarter_larger()
    {
        // 360 x 640 draws the smallest reference text (about 26 units) at a third; 2160 x 3840 the largest (120) at twice.
        for (float pixels = 8.5f; pixels <= 256f; pixels += 0.25f)
        {
            int atlas = SizedFace.Ladder[SizedFace.Step(pixels)];
            Assert.True(atlas >= pixels - 0.01f, $"{pixels} px drawn from {atlas}");
            Assert.True(atlas <= Math.Max(SizedFace.Ladder[0], pixels * 1.25f), $"{pixels} px drawn from {atlas}");
        }
    }

    [Theory]
    [InlineData(0f, 10)]
    [InlineData(12f, 12)]
    [InlineData(12.2f, 14)]
    [InlineData(500f, 320)]
    public void A_size_takes_the_first_rung_that_is_not_smaller_and_beyond_the_top_the_top(float pixels, int atlas) =>
        Assert.Equal(atlas, SizedFace.Ladder[SizedFace.Step(pixels)]);
}
