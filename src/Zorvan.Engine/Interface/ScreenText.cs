using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Interface;

/// <summary>
/// A text laid out inside its rectangle: explicit line breaks, word wrapping at the rectangle's width when
/// <see cref="wrap"/> is on, then the block aligned by <see cref="alignment"/>. Lines that do not fit overflow.
/// Text does not take the pointer unless <see cref="ScreenGraphic.blocksPointer"/> is set.
/// </summary>
public sealed class ScreenText : ScreenGraphic
{
    /// <summary>A text that lets presses through to what is below it.</summary>
    public ScreenText()
    {
        blocksPointer = false;
    }

    /// <summary>What is shown; <c>\n</c> breaks a line, and empty shows nothing.</summary>
    public string text = string.Empty;

    /// <summary>Font size in canvas units.</summary>
    public float fontSize = 48f;

    /// <summary>Where the block sits in the rectangle and how its lines align; centred unless set.</summary>
    public TextAlignment alignment = TextAlignment.Center;

    /// <summary>Whether words wrap at the rectangle's width; off keeps each line whole.</summary>
    public bool wrap = true;

    /// <summary>Whether the text uses the bold face.</summary>
    public bool bold;

    /// <summary>Colour of a drop shadow painted under each line; fully transparent for none.</summary>
    public Color shadowColor = Color.Clear;

    /// <summary>The shadow's offset in canvas units (y upwards, so a negative y drops it below).</summary>
    public Vector2 shadowOffset = new(0f, -4f);

    /// <summary>Colour of an outline drawn round every glyph; fully transparent for none. Its alpha is multiplied by the text's, so the text fades out as one.</summary>
    public Color outlineColor = Color.Clear;

    /// <summary>The outline's thickness in canvas units.</summary>
    public float outlineWidth = 4f;

    private const int OutlineCopies = 8;

    // The last layout's lines and their widths, kept while the text and its box stay the same, so a text that does
    // not change is not split and measured again every frame. Room for one line is made with the text, so the first
    // paint of a one-line text (a hit text, a price) allocates nothing in the drawing.
    private readonly List<string> _lines = new(1);
    private readonly List<float> _lineWidths = new(1);
    private (string Text, float MaxWidth, float FontSize, bool Bold, ITextMeasurer? Measurer) _laidOutFor;

    internal override void Paint(InterfacePaint paint, PixelRect rect, Color tint, Vector2 pixelsPerUnit)
    {
        float pixelFontSize = fontSize * pixelsPerUnit.Y;
        if (string.IsNullOrEmpty(text) || pixelFontSize <= 0f)
        {
            return;
        }
        ITextMeasurer measurer = paint.Measurer;
        LayOut(wrap ? rect.Width : float.PositiveInfinity, pixelFontSize, measurer);
        float lineHeight = measurer.LineHeight(pixelFontSize);
        float blockHeight = _lines.Count * lineHeight;
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        Color tinted = color * tint;
        Color shadow = shadowColor * tint;
        Color outline = outlineColor * tint;
        outline = outline.WithAlpha(outline.A * color.A);
        var outlineShift = new Vector2(outlineWidth * pixelsPerUnit.X, outlineWidth * pixelsPerUnit.Y);
        var shadowShift = new Vector2(shadowOffset.X * pixelsPerUnit.X, -shadowOffset.Y * pixelsPerUnit.Y);
        for (int i = 0; i < _lines.Count; i++)
        {
            string line = _lines[i];
            if (line.Length > 0)
            {
                float width = _lineWidths[i];
                float x = column switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - width) * 0.5f,
                    _ => rect.Right - width,
                };
                var item = new InterfaceDrawItem
                {
                    Kind = DrawItemKind.Text,
                    Rect = new PixelRect(x, y, width, lineHeight),
                    Color = tinted,
                    Text = line,
                    FontSize = pixelFontSize,
                    Bold = bold,
                };
                if (shadow.A > 0f)
                {
                    paint.Items.Add(item with
                    {
                        Rect = item.Rect with { X = x + shadowShift.X, Y = y + shadowShift.Y },
                        Color = shadow,
                    });
                }
                if (outline.A > 0f && outlineWidth > 0f)
                {
                    for (int d = 0; d < OutlineCopies; d++)
                    {
                        Vector2 direction = OutlineDirection(d);
                        paint.Items.Add(item with
                        {
                            Rect = item.Rect with { X = x + direction.X * outlineShift.X, Y = y + direction.Y * outlineShift.Y },
                            Color = outline,
                        });
                    }
                }
                paint.Items.Add(item);
            }
            y += lineHeight;
        }
    }

    /// <summary>
    /// The direction the outline copy <paramref name="index"/> is shifted in: the four sides, then the corners. Worked
    /// out here instead of read from a static table, whose first reading (the first outlined text of a run,
    /// mid-game) would allocate it.
    /// </summary>
    private static Vector2 OutlineDirection(int index) => index switch
    {
        0 => new(-1f, 0f),
        1 => new(1f, 0f),
        2 => new(0f, -1f),
        3 => new(0f, 1f),
        4 => new(-0.7071f, -0.7071f),
        5 => new(0.7071f, -0.7071f),
        6 => new(-0.7071f, 0.7071f),
        _ => new(0.7071f, 0.7071f),
    };

    private void LayOut(float maxWidth, float fontSize, ITextMeasurer measurer)
    {
        var key = (text, maxWidth, fontSize, bold, (ITextMeasurer?)measurer);
        if (key == _laidOutFor)
        {
            return;
        }
        _laidOutFor = key;
        _lines.Clear();
        BreakLines(_lines, text, maxWidth, fontSize, bold, measurer);
        _lineWidths.Clear();
        foreach (string line in _lines)
        {
            _lineWidths.Add(line.Length > 0 ? measurer.MeasureWidth(line, fontSize, bold) : 0f);
        }
    }

    /// <summary>Splits at line breaks, then greedily fills lines up to <paramref name="maxWidth"/>; a word too long for a line gets one of its own.</summary>
    private static void BreakLines(List<string> lines, string text, float maxWidth, float fontSize, bool bold, ITextMeasurer measurer)
    {
        // One line that fits is the common case (counters, labels, a count-up changing every frame): it is kept
        // whole instead of split into words and joined again. Leading spaces go through the words, which drop them.
        if (!text.Contains('\n') && (text.Length == 0 || text[0] != ' ')
            && (float.IsPositiveInfinity(maxWidth) || measurer.MeasureWidth(text, fontSize, bold) <= maxWidth))
        {
            lines.Add(text);
            return;
        }
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth))
            {
                lines.Add(paragraph);
                continue;
            }
            string current = string.Empty;
            foreach (string word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length == 0 || measurer.MeasureWidth(candidate, fontSize, bold) <= maxWidth)
                {
                    current = candidate;
                }
                else
                {
                    lines.Add(current);
                    current = word;
                }
            }
            lines.Add(current);
        }
    }
}
