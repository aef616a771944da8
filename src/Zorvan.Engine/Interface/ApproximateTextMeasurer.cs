namespace Zorvan.Engine.Interface;

/// <summary>Font metrics without a font: every character is a fixed fraction of the size wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    /// <summary>Average advance of a character relative to the font size.</summary>
    public const float CharacterWidth = 0.55f;

    /// <summary>Bold glyphs are a little wider.</summary>
    public const float BoldCharacterWidth = 0.6f;

    /// <summary>Distance from one line's top to the next relative to the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <inheritdoc/>
    public float MeasureWidth(string text, float fontSize, bool bold) =>
        text.Length * fontSize * (bold ? BoldCharacterWidth : CharacterWidth);

    /// <inheritdoc/>
    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
