/*
 * Checks how anchors, pivot, position and size on a ScreenRect become a pixel rectangle in the
 * window. The tests set a window size or keep the fixture's 1080 × 1920, build elements under a
 * canvas and compare GetScreenRect with hand-worked numbers through AssertRect. Canvas positions
 * grow upwards from the bottom, while pixel rectangles are measured from the top-left corner, so
 * vertical offsets change sign on the way.
 */
using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Zorvan.Engine.Tests.Interface;

public sealed class LayoutTests : InterfaceFixture
{
    /// <summary>
    /// The expected pixels follow from a scale that is the smaller of width / 1080 and height /
    /// 1920. At 540 × 960 it is 0.5, so the inset of 20 units leaves 1060 × 1900 units, or 530 ×
    /// 950 pixels starting at 5, 5. At 1080 × 960 it is also 0.5, and the canvas is then 2160 units
    /// wide, which is why right-anchored elements reach the real window edge.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, PixelRect> Cases => new()
    {
        // case, window, anchor min, anchor max, pivot, anchored position, size delta, expected pixels
        { "centred in the reference window", new(1080, 1920), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(440, 910, 200, 100) },
        { "top-left corner with offset", new(1080, 1920), new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(100, 50), new(20, 30, 100, 50) },
        { "stretched with inset in a half-size window", new(540, 960), Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new(5, 5, 530, 950) },
        { "bottom-right corner follows the edge of a wide window", new(1080, 960), new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(200, 100), new(980, 910, 100, 50) },
        { "reference area stays centred in a wide window", new(1080, 960), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(1080, 1920), new(270, 0, 540, 960) },
        { "stretched across a tall window reaches its edges", new(1080, 2400), Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new(0, 0, 1080, 2400) },
        { "pivot at the right edge", new(1080, 1920), new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 0.5f), new(0, 100), new(200, 100), new(340, 810, 200, 100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rectangles_are_laid_out_through_anchors_and_pivots(
        string name, Vector2 window, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, PixelRect expected)
    {
        Harness.Run.ScreenSize = window;
        ScreenCanvas canvas = Canvas();
        var obj = new SceneObject(name, canvas.Transform);
        ScreenRect rect = obj.AddComponent<ScreenRect>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot;
        rect.AnchoredPosition = position;
        rect.sizeDelta = sizeDelta;

        AssertRect(expected, rect.GetScreenRect());
    }

    [Fact]
    public void A_parent_scale_shrinks_its_children_about_the_parent_pivot()
    {
        ScreenCanvas canvas = Canvas();
        SceneObject panel = Element("Panel", canvas.SceneObject, Vector2.Zero, new Vector2(400, 400));
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var corner = new SceneObject("Corner", panel.Transform);
        ScreenRect rect = corner.AddComponent<ScreenRect>();
        // Anchor and pivot both sit at the top-right, so this corner coincides with the panel's
        // corner and stays there when the panel shrinks.
        rect.anchorMin = rect.anchorMax = rect.pivot = Vector2.One;
        rect.sizeDelta = new Vector2(100, 100);

        AssertRect(new PixelRect(440, 860, 200, 200), panel.GetComponent<ScreenRect>()!.GetScreenRect());
        // The panel's right edge is at 640 and the child is 100 × 0.5 = 50 pixels wide, so it
        // starts at 590.
        AssertRect(new PixelRect(590, 860, 50, 50), rect.GetScreenRect());
    }

    [Fact]
    public void Moving_the_transform_moves_the_element()
    {
        ScreenCanvas canvas = Canvas();
        SceneObject label = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(100, 100));
        label.Transform.LocalPosition += new Vector3(0, 150, 0);

        // Moving up by 150 units lifts the centre from pixel row 960 to 810, and half the height
        // above that is 760.
        AssertRect(new PixelRect(490, 760, 100, 100), label.GetComponent<ScreenRect>()!.GetScreenRect());
    }

    private static void AssertRect(PixelRect expected, PixelRect actual)
    {
        // Comparing to three decimals absorbs float rounding from the scaling.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
