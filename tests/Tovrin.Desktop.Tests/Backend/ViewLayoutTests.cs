using System.Numerics;
using Tovrin.Desktop.Backend;

namespace Tovrin.Desktop.Tests.Backend;

public sealed class ViewLayoutTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1500, 0, 270, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_view_is_the_largest_centred_rectangle_of_the_design_aspect(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        ViewLayout layout = ViewLayout.Fit(windowWidth, windowHeight, 540f / 960f);

        Assert.Equal(new ViewLayout(x, y, width, height), layout);
    }

    [Fact]
    public void Window_points_are_measured_from_the_views_top_left_corner()
    {
        ViewLayout layout = ViewLayout.Fit(1920, 1080, 540f / 960f);

        Assert.Equal(new Vector2(0f, 0f), layout.ToView(new Vector2(656f, 0f)));
        Assert.Equal(new Vector2(-6f, 540f), layout.ToView(new Vector2(650f, 540f)));
    }
}
