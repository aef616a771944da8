using Raylib_cs;
using Zorvan.Engine.Interface;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// The two faces of the screen interface: the game font for bold text and the bundled regular face beside it
/// (rasterised large once, with mipmaps and trilinear filtering so text at any size stays smooth), and the metrics
/// the interface lays text out by, so what is drawn matches what was measured.
/// </summary>
internal sealed class InterfaceFonts : ITextMeasurer, IDisposable
{
    private const int AtlasSize = 96;

    private const float LineSpacing = 1.2f;

    private readonly Font _regular;
    private readonly Font _bold;
    private readonly bool _ownsRegular;

    public InterfaceFonts(string fontsDirectory, Font bold)
    {
        _bold = bold;
        string regularPath = Path.Combine(fontsDirectory, "DejaVuSans.ttf");
        if (File.Exists(regularPath))
        {
            _regular = LoadSmooth(regularPath);
            _ownsRegular = true;
        }
        else
        {
            _regular = bold;
        }
    }

    /// <summary>
    /// Loads a face rasterised large once, with mipmaps and trilinear filtering. It covers printable ASCII and
    /// Latin-1, plus the multiplication and minus signs and the few marks the game's prices and labels use (the tick
    /// of a reached goal among them).
    /// </summary>
    public static Font LoadSmooth(string path)
    {
        int[] codepoints = [.. Enumerable.Range(32, 224), 0x00D7, 0x2013, 0x2014, 0x2019, 0x2026, 0x2212, 0x2605, 0x2699, 0x2713];
        Font font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public Font Face(bool bold) => bold ? _bold : _regular;

    public float MeasureWidth(string text, float fontSize, bool bold) => Raylib.MeasureTextEx(Face(bold), text, fontSize, 0f).X;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    public void Dispose()
    {
        if (_ownsRegular)
        {
            Raylib.UnloadFont(_regular);
        }
    }
}
