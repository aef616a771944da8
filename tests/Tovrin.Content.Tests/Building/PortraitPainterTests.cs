using System.Numerics;
using Tovrin.Content.Building;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Tests.Building;

public sealed class PortraitPainterTests : IDisposable
{
    private const int Size = 40;

    private static readonly Vector2 _viewMin = new(-2f, -2f);
    private static readonly Vector2 _viewMax = new(2f, 2f);
    private static readonly Color _backdrop = new(0f, 0f, 1f, 1f);

    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly SceneObject _model = new("Model");

    public void Dispose() => _harness.Dispose();

    private Picture Paint(float brightness = 1f) =>
        PortraitPainter.Paint("Portrait", _model, Size, Size, _viewMin, _viewMax, (_, _) => _backdrop, brightness);

    /// <summary>The pixel's colour at view point (x, y), in world units; rows run from the top of the picture.</summary>
    private static (byte R, byte G, byte B, byte A) At(Picture picture, float x, float y)
    {
        int column = (int)((x - _viewMin.X) / (_viewMax.X - _viewMin.X) * picture.Width);
        int row = (int)((_viewMax.Y - y) / (_viewMax.Y - _viewMin.Y) * picture.Height);
        int i = (row * picture.Width + column) * 4;
        return (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3]);
    }

    private static bool IsRed((byte R, byte G, byte B, byte A) c) => c.R > 0 && c.G == 0 && c.B == 0 && c.A == 255;

    private static bool IsGreen((byte R, byte G, byte B, byte A) c) => c.G > 0 && c.R == 0 && c.B == 0 && c.A == 255;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Where_two_shapes_overlap_the_one_nearer_the_viewer_shows_whatever_order_they_were_built_in(bool nearFirst)
    {
        void Near() => Shapes.Add(_model.Transform, "Near", PrimitiveShape.Cube, new Vector3(0f, 0f, 1f), Vector3.One, new Color(1f, 0f, 0f, 1f));
        void Far() => Shapes.Add(_model.Transform, "Far", PrimitiveShape.Cube, new Vector3(0.4f, 0f, -1f), Vector3.One, new Color(0f, 1f, 0f, 1f));
        if (nearFirst)
        {
            Near();
            Far();
        }
        else
        {
            Far();
            Near();
        }

        Picture picture = Paint();

        Assert.True(IsRed(At(picture, 0.2f, 0f)));
        Assert.True(IsGreen(At(picture, 0.8f, 0f)));
        Assert.Equal((0, 0, 255, 255), At(picture, -1.5f, 1.5f));
    }

    [Fact]
    public void A_shape_high_on_the_left_is_painted_in_the_top_left_rows_and_the_backdrop_is_asked_at_pixel_centres()
    {
        Shapes.Add(_model.Transform, "Ball", PrimitiveShape.Sphere, new Vector3(-1.2f, 1.2f, 0f), Vector3.One, new Color(1f, 0f, 0f, 1f));
        var asked = new List<(float U, float V)>();

        Picture picture = PortraitPainter.Paint("Portrait", _model, Size, Size, _viewMin, _viewMax, (u, v) =>
        {
            asked.Add((u, v));
            return _backdrop;
        });

        Assert.True(IsRed(At(picture, -1.2f, 1.2f)));
        Assert.False(IsRed(At(picture, 1.2f, -1.2f)));
        Assert.False(IsRed(At(picture, -1.2f, -1.2f)));
        Assert.Contains((0.5f / Size, 0.5f / Size), asked);
        Assert.DoesNotContain(asked, a => a.U <= 0f || a.U >= 1f || a.V <= 0f || a.V >= 1f);
        Assert.True(asked.Count < Size * Size);
    }

    [Fact]
    public void The_light_comes_from_the_upper_left_brightness_scales_it_and_a_flat_plane_is_left_out()
    {
        Shapes.Add(_model.Transform, "Ball", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(3f), new Color(0.5f, 0f, 0f, 1f));
        Shapes.Add(_model.Transform, "Floor", PrimitiveShape.Plane, Vector3.Zero, new Vector3(4f, 1f, 4f), new Color(0f, 1f, 0f, 1f));

        Picture plain = Paint();
        Picture bright = Paint(brightness: 1.5f);

        byte upperLeft = At(plain, -0.7f, 0.7f).R;
        byte lowerRight = At(plain, 0.7f, -0.7f).R;
        Assert.True(upperLeft > lowerRight, $"upper left {upperLeft}, lower right {lowerRight}");
        Assert.True(At(bright, 0.7f, -0.7f).R > lowerRight);
        Assert.Equal((0, 0, 255, 255), At(plain, -1.8f, 0f));
    }
}
