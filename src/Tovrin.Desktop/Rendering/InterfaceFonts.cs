using Raylib_cs;
using Zorvan.Engine.Interface;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The two faces of the screen interface, bold (the game font) and regular, each rasterised for the size its text
/// is drawn at (<see cref="SizedFace"/>), so text is as sharp in a 360 × 640 window as in a 4K full screen; and the
/// metrics the interface lays text out by. Those come from one reference rasterisation scaled to the size, so a
/// text breaks into the same lines and takes the same share of the screen at every window size; glyphs drawn from
/// a small atlas are hinted a little narrower, and the letter spacing takes up the difference, so what is drawn
/// is as wide as what was measured.
/// </summary>
internal sealed class InterfaceFonts : ITextMeasurer, IDisposable
{
    private const int AtlasSize = 96;

    /// <summary>The size whose rasterisation measures text for layout at every size.</summary>
    private const float ReferenceSize = 96f;

    private const float LineSpacing = 1.2f;

    private readonly SizedFace _regular;
    private readonly SizedFace _bold;

    public InterfaceFonts(string fontsDirectory)
    {
        string boldPath = Path.Combine(fontsDirectory, "DejaVuSans-Bold.ttf");
        string regularPath = Path.Combine(fontsDirectory, "DejaVuSans.ttf");
        _bold = new SizedFace(boldPath);
        _regular = File.Exists(regularPath) ? new SizedFace(regularPath) : _bold;
    }

    /// <summary>
    /// The game font for drawing outside the interface: rasterised large once, with mipmaps and trilinear filtering
    /// so text at any size stays smooth.
    /// </summary>
    public static Font LoadSmooth(string path)
    {
        int[] codepoints = [.. Enumerable.Range(32, 224), 0x00D7, 0x2013, 0x2014, 0x2019, 0x2026, 0x2212, 0x2605, 0x2699, 0x2713];
        Font font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The face rasterised for <paramref name="fontSize"/>-pixel text.</summary>
    public Font Face(bool bold, float fontSize) => (bold ? _bold : _regular).For(fontSize);

    // Always the reference atlas itself, never a stand-in: every layout is measured by it.
    public float MeasureWidth(string text, float fontSize, bool bold) =>
        Raylib.MeasureTextEx((bold ? _bold : _regular).For(ReferenceSize, exact: true), text, fontSize, 0f).X;

    /// <summary>Draws one line from the atlas for its size, spaced to the width it was laid out at.</summary>
    public void Draw(string text, System.Numerics.Vector2 position, float fontSize, bool bold, Raylib_cs.Color color)
    {
        Font font = Face(bold, fontSize);
        float spacing = 0f;
        if (text.Length > 1)
        {
            float drawn = Raylib.MeasureTextEx(font, text, fontSize, 0f).X;
            spacing = (MeasureWidth(text, fontSize, bold) - drawn) / (text.Length - 1);
        }
        Raylib.DrawTextEx(font, text, position, fontSize, spacing, color);
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public void Dispose()
    {
        _bold.Dispose();
        if (!ReferenceEquals(_regular, _bold))
        {
            _regular.Dispose();
        }
    }
}
