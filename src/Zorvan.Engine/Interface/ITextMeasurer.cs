namespace Zorvan.Engine.Interface;

/// <summary>
/// Font metrics for laying out text, in pixels. The desktop host supplies one backed by its bundled font; headless runs
/// use <see cref="ApproximateTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Width of <paramref name="text"/> on one line at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(string text, float fontSize, bool bold);

    /// <summary>Distance from one line's top to the next line's top at <paramref name="fontSize"/> pixels.</summary>
    float LineHeight(float fontSize);
}
