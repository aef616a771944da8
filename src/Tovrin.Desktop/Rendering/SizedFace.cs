using Raylib_cs;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// One font file rasterised at the size it is drawn: text of a given pixel size is drawn from an atlas made at the
/// smallest of a ladder of sizes that is not smaller, so glyphs are shrunk by at most a fifth and never enlarged
/// (up to the top of the ladder). Atlases are made the first time a size is drawn and kept; a window made larger or
/// smaller gets its sizes as it draws them. Making one takes a large share of a frame, so after the first frame a
/// face makes at most one a frame (<see cref="FrameStarted"/>): text that needs another size that frame is drawn
/// from the nearest atlas already made, and gets its own in a later frame.
/// </summary>
internal sealed class SizedFace : IDisposable
{
    /// <summary>The atlas sizes in pixels, each at most a quarter above the one before.</summary>
    public static readonly int[] Ladder = [10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 144, 160, 192, 224, 256, 288, 320];

    /// <summary>
    /// Printable ASCII and Latin-1, plus the multiplication and minus signs and the few marks the game's prices and
    /// labels use (the tick of a reached goal among them).
    /// </summary>
    private static readonly int[] _codepoints = [.. Enumerable.Range(32, 224), 0x00D7, 0x2013, 0x2014, 0x2019, 0x2026, 0x2212, 0x2605, 0x2699, 0x2713];

    private static int _frame;

    private readonly string _path;
    private readonly Font?[] _atlases = new Font?[Ladder.Length];
    private int _madeInFrame = -1;

    public SizedFace(string path)
    {
        _path = path;
    }

    /// <summary>The index in <see cref="Ladder"/> of the atlas that draws <paramref name="pixels"/>-pixel text.</summary>
    public static int Step(float pixels)
    {
        for (int i = 0; i < Ladder.Length; i++)
        {
            if (Ladder[i] >= pixels - 0.01f)
            {
                return i;
            }
        }
        return Ladder.Length - 1;
    }

    /// <summary>Starts a new frame for every face: each may make one more atlas.</summary>
    public static void FrameStarted() => _frame++;

    /// <summary>
    /// The face rasterised for text of <paramref name="pixels"/> pixels, or, when this face has already made an atlas
    /// this frame, the nearest one made (the larger of two as near); <paramref name="exact"/> always gives the size's own.
    /// </summary>
    public Font For(float pixels, bool exact = false)
    {
        int step = Step(pixels);
        if (_atlases[step] is Font made)
        {
            return made;
        }
        // The first frame makes all it needs: nothing has been shown yet, and it shows no stand-ins.
        if (!exact && _frame > 1 && _madeInFrame == _frame && Nearest(step) is Font standIn)
        {
            return standIn;
        }
        _madeInFrame = _frame;
        Font font = Raylib.LoadFontEx(_path, Ladder[step], _codepoints, _codepoints.Length);
        // Mipmaps for the small shrink within a step, and for text drawn below the ladder's foot.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _atlases[step] = font;
        return font;
    }

    private Font? Nearest(int step)
    {
        for (int distance = 1; distance < Ladder.Length; distance++)
        {
            if (step + distance < Ladder.Length && _atlases[step + distance] is Font larger)
            {
                return larger;
            }
            if (step - distance >= 0 && _atlases[step - distance] is Font smaller)
            {
                return smaller;
            }
        }
        return null;
    }

    public void Dispose()
    {
        for (int i = 0; i < _atlases.Length; i++)
        {
            if (_atlases[i] is Font font)
            {
                Raylib.UnloadFont(font);
                _atlases[i] = null;
            }
        }
    }
}
