using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Zorvan.Engine.Tests.Interface;

public sealed class DrawListTests : InterfaceFixture
{
    [Theory]
    [InlineData(FillMethod.Horizontal, -0.5f, 0f)]
    [InlineData(FillMethod.Horizontal, 0.3f, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1.7f, 1f)]
    [InlineData(FillMethod.Radial, -2f, 0f)]
    [InlineData(FillMethod.Radial, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial, 3f, 1f)]
    [InlineData(FillMethod.Radial, float.NaN, 0f)]
    public void Fill_amount_is_kept_between_zero_and_one_and_reaches_the_draw_list(FillMethod method, float set, float expected)
    {
        ScreenCanvas canvas = Canvas();
        ScreenImage image = Element("Bar", canvas.SceneObject, Vector2.Zero, new Vector2(400, 40)).AddComponent<ScreenImage>();
        image.fillMethod = method;
        image.FillAmount = set;

        InterfaceDrawItem item = Assert.Single(InterfaceSystem.Current.BuildDrawList());

        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, item.FillAmount);
        Assert.Equal(method, item.FillMethod);
    }

    [Fact]
    public void Items_paint_in_hierarchy_order_with_group_opacity_multiplied_in()
    {
        ScreenCanvas canvas = Canvas();
        SceneObject panel = Element("Panel", canvas.SceneObject, Vector2.Zero, new Vector2(600, 600));
        panel.AddComponent<ScreenImage>().color = new Color(1f, 0f, 0f, 0.8f);
        panel.AddComponent<OpacityGroup>().alpha = 0.5f;
        SceneObject inner = Element("Inner", panel, Vector2.Zero, new Vector2(100, 100));
        inner.AddComponent<OpacityGroup>().alpha = 0.5f;
        ScreenImage innerImage = inner.AddComponent<ScreenImage>();
        var badge = new Picture("badge", 1, 1, new byte[] { 255, 255, 255, 255 });
        innerImage.picture = badge;
        innerImage.cornerRadius = 20f;
        Element("Hidden", panel, Vector2.Zero, new Vector2(50, 50)).AddComponent<ScreenImage>().SceneObject.SetActive(false);
        Harness.Run.ScreenSize = new Vector2(540, 960);

        IReadOnlyList<InterfaceDrawItem> items = InterfaceSystem.Current.BuildDrawList();

        Assert.Equal(2, items.Count);
        Assert.Equal(0.4f, items[0].Color.A, 4);
        Assert.Equal(0.25f, items[1].Color.A, 4);
        Assert.Same(badge, items[1].Picture);
        Assert.Equal(10f, items[1].CornerRadius, 4);
        Assert.Equal(new PixelRect(245, 455, 50, 50), items[1].Rect);
    }

    [Fact]
    public void A_held_button_paints_darker_and_smaller_and_a_disabled_one_greyed()
    {
        ScreenCanvas canvas = Canvas();
        PushButton button = Button("Play", canvas.SceneObject, Vector2.Zero, new Vector2(200, 100), new List<string>());
        InterfaceDrawItem idle = Assert.Single(InterfaceSystem.Current.BuildDrawList());

        Harness.PressPointer(Middle);
        Harness.Step();
        InterfaceDrawItem held = Assert.Single(InterfaceSystem.Current.BuildDrawList());
        Harness.ReleasePointer(Middle);
        Harness.Step();
        button.interactable = false;
        InterfaceDrawItem disabled = Assert.Single(InterfaceSystem.Current.BuildDrawList());

        Assert.Equal(Color.White, idle.Color);
        Assert.Equal(button.pressedTint, held.Color);
        Assert.True(held.Rect.Width < idle.Rect.Width && held.Rect.Center == idle.Rect.Center);
        Assert.Equal(button.disabledTint, disabled.Color);
    }

    [Fact]
    public void Text_wraps_at_the_rectangle_width_and_aligns_each_line()
    {
        ScreenCanvas canvas = Canvas();
        ScreenText text = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(500, 400)).AddComponent<ScreenText>();
        text.fontSize = 100f;
        text.text = "aaaa bbbb cc\nd";
        text.alignment = TextAlignment.TopRight;

        IReadOnlyList<InterfaceDrawItem> lines = InterfaceSystem.Current.BuildDrawList();

        // At 55 pixels a character "aaaa bbbb" is 495 wide and fits 500; " cc" does not.
        Assert.Equal(new[] { "aaaa bbbb", "cc", "d" }, lines.Select(l => l.Text));
        Assert.All(lines, l => Assert.Equal(790f, l.Rect.Right, 3));
        Assert.Equal(new[] { 760f, 880f, 1000f }, lines.Select(l => l.Rect.Y));
        Assert.All(lines, l => Assert.Equal(DrawItemKind.Text, l.Kind));
    }

    [Theory]
    [InlineData("aaaa bbbb", new[] { "aaaa bbbb" })]
    [InlineData("aa  bb", new[] { "aa  bb" })]
    [InlineData("  aa bb", new[] { "aa bb" })]
    [InlineData("aaaa bbbb cc", new[] { "aaaa bbbb", "cc" })]
    public void A_wrapped_line_that_fits_is_kept_whole_and_leading_spaces_go_as_when_it_wraps(string written, string[] expected)
    {
        ScreenCanvas canvas = Canvas();
        ScreenText text = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(500, 400)).AddComponent<ScreenText>();
        text.fontSize = 100f;
        text.text = written;

        Assert.Equal(expected, InterfaceSystem.Current.BuildDrawList().Select(l => l.Text));
    }

    [Fact]
    public void Centred_text_without_wrapping_stays_on_one_line_centred_both_ways()
    {
        ScreenCanvas canvas = Canvas();
        ScreenText text = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(100, 100)).AddComponent<ScreenText>();
        text.fontSize = 20f;
        text.wrap = false;
        text.text = "a long label that overflows";

        InterfaceDrawItem line = Assert.Single(InterfaceSystem.Current.BuildDrawList());

        Assert.Equal(Middle.X, line.Rect.Center.X, 3);
        Assert.Equal(Middle.Y, line.Rect.Center.Y, 3);
        Assert.Equal(20f, line.FontSize);
    }

    [Fact]
    public void A_text_shadow_paints_first_offset_by_the_scaled_shadow_offset()
    {
        Harness.Run.ScreenSize = new Vector2(540, 960);
        ScreenCanvas canvas = Canvas();
        ScreenText text = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(400, 100)).AddComponent<ScreenText>();
        text.text = "1.5K";
        text.shadowColor = new Color(0f, 0f, 0f, 0.5f);
        text.shadowOffset = new Vector2(4f, -6f);

        IReadOnlyList<InterfaceDrawItem> items = InterfaceSystem.Current.BuildDrawList();

        Assert.Equal(2, items.Count);
        Assert.Equal(0.5f, items[0].Color.A);
        Assert.Equal(items[1].Rect.X + 2f, items[0].Rect.X, 3);
        Assert.Equal(items[1].Rect.Y + 3f, items[0].Rect.Y, 3);
    }

    [Fact]
    public void A_text_outline_paints_eight_shifted_copies_under_the_text_and_fades_with_it()
    {
        Harness.Run.ScreenSize = new Vector2(540, 960);
        ScreenCanvas canvas = Canvas();
        ScreenText text = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(400, 100)).AddComponent<ScreenText>();
        text.text = "+25";
        text.color = Color.White;
        text.outlineColor = Color.Black;
        text.outlineWidth = 6f;

        IReadOnlyList<InterfaceDrawItem> items = InterfaceSystem.Current.BuildDrawList();

        Assert.Equal(9, items.Count);
        InterfaceDrawItem face = items[^1];
        Assert.Equal(Color.White, face.Color);
        Assert.All(items.Take(8), copy =>
        {
            Assert.Equal(Color.Black, copy.Color);
            float shift = MathF.Max(MathF.Abs(copy.Rect.X - face.Rect.X), MathF.Abs(copy.Rect.Y - face.Rect.Y));
            Assert.InRange(shift, 2f, 3.01f);
        });

        text.color = Color.White.WithAlpha(0.25f);
        Assert.All(InterfaceSystem.Current.BuildDrawList().Take(8), copy => Assert.Equal(0.25f, copy.Color.A, 3));
    }

    [Fact]
    public void An_unchanged_text_is_measured_once_and_a_changed_text_or_box_is_laid_out_again()
    {
        var measurer = new CountingMeasurer();
        InterfaceSystem.Current.TextMeasurer = measurer;
        ScreenCanvas canvas = Canvas();
        SceneObject box = Element("Label", canvas.SceneObject, Vector2.Zero, new Vector2(500, 400));
        ScreenText text = box.AddComponent<ScreenText>();
        text.fontSize = 100f;
        text.text = "aaaa bbbb cc";

        InterfaceSystem.Current.BuildDrawList();
        int first = measurer.Widths;
        IReadOnlyList<InterfaceDrawItem> again = InterfaceSystem.Current.BuildDrawList();
        Assert.True(first > 0);
        Assert.Equal(first, measurer.Widths);
        Assert.Equal(new[] { "aaaa bbbb", "cc" }, again.Select(l => l.Text));

        text.text = "dd";
        Assert.Equal("dd", Assert.Single(InterfaceSystem.Current.BuildDrawList()).Text);

        text.text = "aaaa bbbb cc";
        box.GetComponent<ScreenRect>()!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 400));
        Assert.Equal("aaaa bbbb cc", Assert.Single(InterfaceSystem.Current.BuildDrawList()).Text);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_from_the_pointer_unless_it_is_not_interactable()
    {
        ScreenCanvas canvas = Canvas();
        ScreenSlider slider = Element("Volume", canvas.SceneObject, Vector2.Zero, new Vector2(400, 40)).AddComponent<ScreenSlider>();
        var changes = new List<float>();
        slider.AddValueChangedListener(changes.Add);
        Harness.Step();

        Harness.PressPointer(new Vector2(440, 960));
        Harness.Step();
        Harness.MovePointer(new Vector2(2000, 900));
        Harness.Step();
        Harness.ReleasePointer(new Vector2(2000, 900));
        Harness.Step();
        Assert.Equal(new[] { 0.25f, 1f }, changes);

        slider.interactable = false;
        Harness.Click(new Vector2(340, 960));
        Assert.Equal(1f, slider.Value);
        Assert.Equal(3, InterfaceSystem.Current.BuildDrawList().Count);
    }

    private sealed class CountingMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer _inner = new();

        public int Widths { get; private set; }

        public float MeasureWidth(string text, float fontSize, bool bold)
        {
            Widths++;
            return _inner.MeasureWidth(text, fontSize, bold);
        }

        public float LineHeight(float fontSize) => _inner.LineHeight(fontSize);
    }
}
