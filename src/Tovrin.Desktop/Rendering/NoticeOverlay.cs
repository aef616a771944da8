using System.Numerics;
using Raylib_cs;

namespace Tovrin.Desktop.Rendering;

/// <summary>
/// A message for the player in a strip across the top of the view, such as why progress is not being saved: shown
/// for <see cref="ShownSeconds"/> and then faded out over <see cref="FadeSeconds"/>.
/// </summary>
public sealed class NoticeOverlay : IOverlayPass
{
    public const float ShownSeconds = 12f;
    public const float FadeSeconds = 2f;

    private const float FontSize = 22f;
    private const float Margin = 14f;

    private readonly string _message;
    private float _elapsed;
    // The message broken for the last size and width drawn at, so a frame of the same view breaks nothing again.
    private List<string> _lines = [];
    private (float Size, float Width) _brokenFor = (-1f, -1f);

    public NoticeOverlay(string message) => _message = message;

    public void Draw(in ViewContext view)
    {
        _elapsed += view.DeltaSeconds;
        float opacity = Math.Clamp((ShownSeconds + FadeSeconds - _elapsed) / FadeSeconds, 0f, 1f);
        if (opacity <= 0f)
        {
            return;
        }
        float scale = view.Width / 540f;
        float size = FontSize * scale;
        float margin = Margin * scale;
        float width = view.Width - 4f * margin;
        if (_brokenFor != (size, width))
        {
            _lines = Wrap(view.Font, _message, size, width);
            _brokenFor = (size, width);
        }
        List<string> lines = _lines;
        float lineHeight = size * 1.2f;
        var strip = new Rectangle(margin, margin, view.Width - 2f * margin, lines.Count * lineHeight + 2f * margin);
        Raylib.DrawRectangleRounded(strip, 0.25f, 8, Fade(new Color(150, 30, 40, 235), opacity));
        for (int i = 0; i < lines.Count; i++)
        {
            var at = new Vector2(2f * margin, margin * 2f + i * lineHeight);
            Raylib.DrawTextEx(view.Font, lines[i], at, size, 0f, Fade(Color.White, opacity));
        }
    }

    /// <summary>Breaks the message into lines no wider than <paramref name="width"/>, after spaces or, inside a long path, after slashes.</summary>
    private static List<string> Wrap(Font font, string text, float size, float width)
    {
        var lines = new List<string>();
        string line = string.Empty;
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] != ' ' && text[i] != '/' && i < text.Length - 1)
            {
                continue;
            }
            string piece = text[start..(i + 1)];
            start = i + 1;
            if (line.Length > 0 && Raylib.MeasureTextEx(font, (line + piece).TrimEnd(), size, 0f).X > width)
            {
                lines.Add(line.TrimEnd());
                line = string.Empty;
            }
            line += piece;
        }
        lines.Add(line.TrimEnd());
        return lines;
    }

    private static Color Fade(Color color, float opacity) => new(color.R, color.G, color.B, (byte)(color.A * opacity));
}
