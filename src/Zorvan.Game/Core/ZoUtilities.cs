using System.Globalization;
using System.Net.NetworkInformation;
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Routines;
using Zorvan.Game.Flow;

namespace Zorvan.Game.Core;

/// <summary>
/// Small shared helpers: number shorthand, shared waits, the flight curve, distance sorting, tag filtering and
/// material access. Per-renderer values go through <see cref="MaterialOverrides"/> so shared materials are not copied.
/// </summary>
public static class ZoUtilities
{
    private static readonly string[] _suffixes = ["", "K", "M", "B", "T", "Q", "Qt", "S", "St", "O", "N", "D"];

    // 1000^1 .. 1000^11, the thresholds of the suffixes after the first.
    private static readonly double[] _thousandPowers = [1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21, 1e24, 1e27, 1e30, 1e33];

    // Waits hold no state, so routines waiting the same duration share one object instead of allocating.
    private static Dictionary<float, WaitSeconds>? _waitForSecDic;

    /// <summary>
    /// Short text of a number with a thousands suffix ("1.5K"). The suffix is picked before rounding, so 999999
    /// with one place reads "1000K"; values below 1000, negatives included, get no suffix.
    /// </summary>
    public static string ConvertNumberToShorthand<T>(T number, int digitsAfterFloat)
    {
        double value = number switch
        {
            int i => i,
            float f => f,
            double d => d,
            _ => throw new ArgumentException("Unsupported number type."),
        };
        // The suffix comes from comparing with the powers of 1000 and one division by the chosen power: dividing by
        // 1000 step by step gathers rounding error, which left the double of 10^33 just below 1000 "N".
        int index = 0;
        while (index < _thousandPowers.Length && value >= _thousandPowers[index])
        {
            index++;
        }
        if (index > 0)
        {
            value /= _thousandPowers[index - 1];
        }
        double rounded = RoundHalfToEvenExactly(value, digitsAfterFloat);
        return rounded.ToString(CultureInfo.CurrentCulture) + _suffixes[index];
    }

    /// <summary>
    /// Rounds to <paramref name="digits"/> places, half to even, judged on the exact binary value: 1.05 is stored a
    /// little above 1.05 and rounds up to 1.1, 1.15 a little below and rounds down to 1.1, and only a true tie such
    /// as 1.25 goes to the even digit. Scaling by ten first, as the library's rounding does, would blur both.
    /// </summary>
    private static double RoundHalfToEvenExactly(double value, int digits)
    {
        if (!double.IsFinite(value) || digits is < 0 or > 15)
        {
            return Math.Round(value, digits, MidpointRounding.ToEven);
        }
        long bits = BitConverter.DoubleToInt64Bits(value);
        int biased = (int)((bits >> 52) & 0x7FF);
        long mantissa = bits & 0xF_FFFF_FFFF_FFFF;
        mantissa = biased == 0 ? mantissa : mantissa | (1L << 52);
        int shift = 1075 - Math.Max(biased, 1);
        if (shift <= 0)
        {
            // No fraction: the value is a whole number already.
            return value;
        }
        // value × 10^digits = mantissa × 10^digits / 2^shift, exactly.
        BigInteger scaled = mantissa * BigInteger.Pow(10, digits);
        BigInteger whole = scaled >> shift;
        BigInteger rest = scaled - (whole << shift);
        BigInteger half = BigInteger.One << (shift - 1);
        if (rest > half || (rest == half && !whole.IsEven))
        {
            whole += 1;
        }
        double magnitude = (double)whole / Math.Pow(10, digits);
        return value < 0 ? -magnitude : magnitude;
    }

    /// <summary><paramref name="value"/> + <paramref name="amount"/>, held at the int32 limits instead of wrapping round.</summary>
    public static int AddSaturated(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>The shared wait of <paramref name="waitTime"/> seconds of scaled time.</summary>
    public static WaitSeconds GetWaitForSeconds(float waitTime)
    {
        _waitForSecDic ??= new Dictionary<float, WaitSeconds>();
        if (!_waitForSecDic.TryGetValue(waitTime, out WaitSeconds? wait))
        {
            wait = new WaitSeconds(waitTime);
            _waitForSecDic.Add(waitTime, wait);
        }
        return wait;
    }

    /// <summary>
    /// Point at <paramref name="t"/> (clamped to 0..1) on the curve through four positions: five control points are
    /// derived from them and the degree-four curve is evaluated by repeated interpolation.
    /// </summary>
    public static Vector3 CalculateBezierPoint(IReadOnlyList<Vector3> positions, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        Vector3 p0 = positions[0];
        Vector3 p1 = positions[1];
        Vector3 p2 = positions[2];
        Vector3 p3 = positions[3];
        Span<Vector3> q =
        [
            p0,
            p0 + (2f / 3f) * (p1 - p0),
            p1 + 0.5f * (p2 - p1),
            p2 - (2f / 3f) * (p3 - p2),
            p3,
        ];
        for (int level = q.Length - 1; level > 0; level--)
        {
            for (int i = 0; i < level; i++)
            {
                q[i] = Vector3.Lerp(q[i], q[i + 1], t);
            }
        }
        return q[0];
    }

    /// <summary>Sorts <paramref name="objects"/> in place, nearest to <paramref name="referencePoint"/> first, and returns a copy.</summary>
    public static SceneObject[] SortByDistance(SceneObject[] objects, Transform referencePoint)
    {
        Vector3 origin = referencePoint.Position;
        Sort<SceneObject>(objects, (a, b) =>
            Vector3.Distance(origin, a.Transform.Position).CompareTo(Vector3.Distance(origin, b.Transform.Position)));
        return (SceneObject[])objects.Clone();
    }

    /// <summary>The objects tagged <paramref name="tag"/>, each once, in order of first appearance.</summary>
    public static SceneObject[] TagFilter(IEnumerable<SceneObject> objects, string tag)
    {
        var seen = new HashSet<SceneObject>();
        var kept = new List<SceneObject>();
        foreach (SceneObject obj in objects)
        {
            if (obj.CompareTag(tag) && seen.Add(obj))
            {
                kept.Add(obj);
            }
        }
        return kept.ToArray();
    }

    /// <summary>Sorts a list in place (not stable).</summary>
    public static void Sort<T>(IList<T> list, Comparison<T> comparison)
    {
        if (list is List<T> growable)
        {
            growable.Sort(comparison);
            return;
        }
        var copy = new List<T>(list);
        copy.Sort(comparison);
        for (int i = 0; i < copy.Count; i++)
        {
            list[i] = copy[i];
        }
    }

    public static void SetBaseTexture(MaterialOverrides block, Picture value) => block.SetPicture(ZoConstants.MaterialConstants.ShaderIds.BaseMap, value);

    public static void SetEmissionTexture(MaterialOverrides block, Picture value) => block.SetPicture(ZoConstants.MaterialConstants.ShaderIds.EmissionMap, value);

    public static void SetBaseColor(MaterialOverrides block, Color value) => block.SetColor(ZoConstants.MaterialConstants.ShaderIds.BaseColor, value);

    public static void SetEmissionColor(MaterialOverrides block, Color value) => block.SetColor(ZoConstants.MaterialConstants.ShaderIds.EmissionColor, value);

    public static void EnableEmission(MaterialOverrides block) => block.SetFloat(ZoConstants.MaterialConstants.ShaderIds.EmissionEnabled, 1f);

    public static void DisableEmission(MaterialOverrides block) => block.SetFloat(ZoConstants.MaterialConstants.ShaderIds.EmissionEnabled, 0f);

    public static bool IsEmissionEnabled(MaterialOverrides block) => block.GetFloat(ZoConstants.MaterialConstants.ShaderIds.EmissionEnabled) != 0f;

    public static bool IsEmissionEnabled(Material material) => material.emissionEnabled;

    public static Picture? GetBaseTexture(Material material) => material.baseMap;

    public static Picture? GetEmissionTexture(Material material) => material.emissionMap;

    public static Color GetBaseColor(Material material) => material.baseColor;

    public static Color GetEmissionColor(Material material) => material.emissionColor;

    /// <summary>The strongest of the emission colour's red, green and blue.</summary>
    public static float GetEmissionIntensity(Material material)
    {
        Color emission = material.emissionColor;
        return MathF.Max(emission.R, MathF.Max(emission.G, emission.B));
    }

    /// <summary>True when <paramref name="requiredPoints"/> is at most the wallet balance.</summary>
    public static bool PointsFilter(float requiredPoints) => requiredPoints <= ZoGameManager.Points;

    public static bool HasInternetConnectivity() => NetworkInterface.GetIsNetworkAvailable();
}
