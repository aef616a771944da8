/*
 * Checks the helpers in ZoUtilities: the price filter, short number texts, a curve through four
 * positions, shared waits, filtering, sorting and emission. Most tests call one helper with fixed
 * input and compare the result. The curve is also checked against a second formula, Bernstein,
 * written here from the same control points. The wallet and the current culture are state outside
 * the tests, so the constructor and Dispose set and restore the culture around each one.
 */
using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;

namespace Zorvan.Game.Tests.Core;

public sealed class ZoUtilitiesTests : IDisposable
{
    /// <summary>
    /// Captured before the constructor body changes the culture, so Dispose can put the earlier one
    /// back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    /// <summary>
    /// The expected texts use a decimal point; a culture with a decimal comma could turn 1.5K into
    /// 1,5K.
    /// </summary>
    public ZoUtilitiesTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _harness.Dispose();
    }

    /// <summary>
    /// The limit is included: a wallet of 90 affords a price of 90.
    /// </summary>
    [Theory]
    [InlineData(100, 90f, true)]
    [InlineData(90, 90f, true)]
    [InlineData(80, 90f, false)]
    [InlineData(0, 0.5f, false)]
    public void Points_filter_passes_a_price_at_most_the_wallet(int wallet, float price, bool passes)
    {
        ZoGameManager.Points = wallet;

        Assert.Equal(passes, ZoUtilities.PointsFilter(price));
    }

    /// <summary>
    /// The suffix is chosen first, so 999999 becomes 999.999 thousand and rounds to 1000K, not 1M.
    /// Exact ties go to the even digit: 2.5 gives 2K, 3.5 gives 4K and 1.25 gives 1.2K. Others are
    /// not real ties in binary: 1.05 lies just above and gives 1.1, while 1.15 lies just below and
    /// also gives 1.1. Negative numbers get no suffix.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "0")]
    [InlineData(999, 2, "999")]
    [InlineData(1000, 2, "1K")]
    [InlineData(1500, 1, "1.5K")]
    [InlineData(150000, 2, "150K")]
    [InlineData(1234567, 2, "1.23M")]
    [InlineData(999999, 1, "1000K")]
    [InlineData(-5000, 2, "-5000")]
    [InlineData(2500, 0, "2K")]
    [InlineData(3500, 0, "4K")]
    [InlineData(1050, 1, "1.1K")]
    [InlineData(1150, 1, "1.1K")]
    [InlineData(2450, 1, "2.5K")]
    [InlineData(1250, 1, "1.2K")]
    public void Shorthand_of_integers_picks_the_suffix_before_rounding_half_to_even(int number, int places, string expected)
    {
        Assert.Equal(expected, ZoUtilities.ConvertNumberToShorthand(number, places));
    }

    /// <summary>
    /// D is the last suffix and belongs to 1000 to the power 11, or 1e33. Larger values keep it and
    /// grow in front, so 1e36 is 1000D.
    /// </summary>
    [Theory]
    [InlineData(1e33, "1D")]
    [InlineData(2e33, "2D")]
    [InlineData(1e34, "10D")]
    [InlineData(1e36, "1000D")]
    [InlineData(2.5e6, "2.5M")]
    public void Shorthand_of_large_values_takes_the_suffix_of_their_power_of_1000_and_stops_at_the_last(double number, string expected)
    {
        Assert.Equal(expected, ZoUtilities.ConvertNumberToShorthand(number, 2));
    }

    /// <summary>
    /// 0.615 is stored slightly below its decimal value and rounds down to 0.61, and 2.45 slightly
    /// above, giving 2.5. Only -0.125 is an exact tie, which goes to the even -0.12. The scaled
    /// 1.005 also lies just below, so it becomes 1.00 and loses its zeros.
    /// </summary>
    [Theory]
    [InlineData(0.615, 2, "0.61")]
    [InlineData(2.45, 1, "2.5")]
    [InlineData(-0.125, 2, "-0.12")]
    [InlineData(1.005e9, 2, "1B")]
    public void Shorthand_rounds_half_to_even_on_the_exact_binary_value(double number, int places, string expected)
    {
        Assert.Equal(expected, ZoUtilities.ConvertNumberToShorthand(number, places));
    }

    [Fact]
    public void Shorthand_of_a_float_matches_the_same_value_as_an_integer()
    {
        Assert.Equal("1.5K", ZoUtilities.ConvertNumberToShorthand(1500f, 1));
    }

    [Fact]
    public void Shorthand_rejects_other_number_types()
    {
        // The value 5 would fit an int, so the refusal depends on the type of the argument, not on
        // its size.
        var error = Assert.Throws<ArgumentException>(() => ZoUtilities.ConvertNumberToShorthand(5L, 1));
        Assert.Equal("Unsupported number type.", error.Message);
    }

    private static readonly Vector3[] _points = [new(0, 0, 0), new(3, 0, 0), new(3, 3, 0), new(0, 3, 0)];

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void Curve_point_matches_the_degree_four_curve_of_the_derived_control_points(float t)
    {
        Vector3 expected = Bernstein(t);

        Vector3 actual = ZoUtilities.CalculateBezierPoint(_points, t);

        // Four decimals leave room for the two formulas to round differently.
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void Curve_point_clamps_to_the_first_and_last_positions()
    {
        Assert.Equal(_points[0], ZoUtilities.CalculateBezierPoint(_points, -1f));
        Assert.Equal(_points[3], ZoUtilities.CalculateBezierPoint(_points, 2f));
        // The control points are (0,0), (2,0), (3,1.5), (5,3) and (0,3). At one half their weights
        // are 1, 4, 6, 4 and 1 sixteenths, so x = (8 + 18 + 20) / 16 = 2.875 and y = (9 + 12 + 3)
        // / 16 = 1.5.
        Assert.Equal(new Vector3(2.875f, 1.5f, 0f), ZoUtilities.CalculateBezierPoint(_points, 0.5f));
    }

    [Fact]
    public void Curve_point_needs_four_positions()
    {
        Assert.ThrowsAny<ArgumentException>(() => ZoUtilities.CalculateBezierPoint(_points[..3], 0.5f));
    }

    [Fact]
    public void Waits_of_the_same_duration_are_shared()
    {
        // The same object comes back for an equal duration, so callers share it and must not treat
        // it as their own.
        Assert.Same(ZoUtilities.GetWaitForSeconds(0.5f), ZoUtilities.GetWaitForSeconds(0.5f));
        Assert.NotSame(ZoUtilities.GetWaitForSeconds(0.5f), ZoUtilities.GetWaitForSeconds(0.25f));
        Assert.Equal(0.25f, ZoUtilities.GetWaitForSeconds(0.25f).Seconds);
    }

    [Fact]
    public void Tag_filter_keeps_matching_objects_once_in_order_of_first_appearance()
    {
        SceneObject a = Tagged("Enemy");
        SceneObject b = Tagged("Football");
        SceneObject c = Tagged("Enemy");

        // The repeated c and a are dropped along with b, and c stays ahead of a because it came
        // first in the input, not because of when it was created.
        SceneObject[] kept = ZoUtilities.TagFilter([c, a, b, c, a], "Enemy");

        Assert.Equal(new[] { c, a }, kept);
    }

    [Fact]
    public void Sort_by_distance_orders_nearest_first_in_place_and_returns_a_copy()
    {
        var reference = new SceneObject("reference");
        reference.Transform.Position = new Vector3(10, 0, 0);
        SceneObject far = At(0);
        SceneObject near = At(9);
        SceneObject middle = At(5);
        SceneObject[] objects = [far, near, middle];

        // From x = 10 the distances are 10, 1 and 5. The input array is reordered too, while the
        // result is a separate array, so later changes to one do not reach the other.
        SceneObject[] sorted = ZoUtilities.SortByDistance(objects, reference.Transform);

        Assert.Equal(new[] { near, middle, far }, sorted);
        Assert.Equal(sorted, objects);
        Assert.NotSame(objects, sorted);
    }

    [Fact]
    public void Sort_writes_back_into_a_fixed_size_list()
    {
        int[] values = [3, 1, 2];

        // An array passed as a list cannot add or remove elements, so the sort has to write its
        // results back by index.
        ZoUtilities.Sort<int>(values, (x, y) => x.CompareTo(y));

        Assert.Equal(new[] { 1, 2, 3 }, values);
    }

    [Fact]
    public void Emission_switches_on_a_renderer_override_without_touching_the_material()
    {
        var material = new Material("shared", Color.White);
        var block = new MaterialOverrides();

        ZoUtilities.EnableEmission(block);
        ZoUtilities.SetEmissionColor(block, new Color(0.2f, 0.7f, 0.4f));
        Assert.True(ZoUtilities.IsEmissionEnabled(block));
        // SetEmissionColor stores under this property name, so code that reads the override
        // directly must use the same one.
        Assert.Equal(new Color(0.2f, 0.7f, 0.4f), block.GetColor("_EmissionColor"));
        Assert.False(ZoUtilities.IsEmissionEnabled(material));

        ZoUtilities.DisableEmission(block);
        Assert.False(ZoUtilities.IsEmissionEnabled(block));
    }

    [Fact]
    public void Emission_intensity_is_the_strongest_colour_channel()
    {
        var material = new Material { emissionColor = new Color(0.2f, 0.9f, 0.5f, 0.1f) };

        // Green, at 0.9, is the largest value; an average or a sum would give another number.
        Assert.Equal(0.9f, ZoUtilities.GetEmissionIntensity(material));
    }

    private static SceneObject Tagged(string tag) => new("tagged") { Tag = tag };

    private static SceneObject At(float x)
    {
        var obj = new SceneObject("at");
        obj.Transform.Position = new Vector3(x, 0, 0);
        return obj;
    }

    // Independent oracle: the Bernstein form of the curve through the derived control points.
    private static Vector3 Bernstein(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        Vector3 p0 = _points[0], p1 = _points[1], p2 = _points[2], p3 = _points[3];
        // The two middle positions are not control points themselves: the inner three are derived
        // from the differences between neighbouring positions, and only the outer two are used as
        // they are.
        Vector3[] q = [p0, p0 + (p1 - p0) * 2f / 3f, p1 + (p2 - p1) / 2f, p2 - (p3 - p2) * 2f / 3f, p3];
        int[] binomial = [1, 4, 6, 4, 1];
        Vector3 sum = Vector3.Zero;
        for (int k = 0; k < 5; k++)
        {
            // Pow(0, 0) is 1, so t = 0 gives exactly the first point and t = 1 the last without a
            // special case.
            sum += q[k] * (binomial[k] * MathF.Pow(1 - t, 4 - k) * MathF.Pow(t, k));
        }
        return sum;
    }
}
