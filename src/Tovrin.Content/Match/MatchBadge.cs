using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;

namespace Tovrin.Content.Match;

/// <summary>
/// A fighter's level badge as the match camera shows it: fading in while the fighter is in focus or acting and out
/// otherwise. A faded badge gives up its text, so the label layout leaves its place to the badges that show.
/// </summary>
public sealed class MatchBadge
{
    /// <summary>Share of the full opacity a badge gains or loses per second of game time.</summary>
    private const float FadeRate = 4f;

    private readonly TextLabel _label;
    private readonly Color _color;
    private readonly Color _outline;
    private readonly Color _badge;
    private string _text;
    private float _opacity = 1f;

    public MatchBadge(TextLabel label)
    {
        _label = label;
        _color = label.color;
        _outline = label.outlineColor;
        _badge = label.badgeColor;
        _text = label.text;
    }

    /// <summary>Moves the badge's opacity towards shown or hidden by one frame of <paramref name="deltaTime"/>.</summary>
    public void Fade(bool show, float deltaTime)
    {
        if (_label.text.Length > 0)
        {
            _text = _label.text;
        }
        float target = show ? 1f : 0f;
        float step = FadeRate * deltaTime;
        _opacity = _opacity < target ? MathF.Min(target, _opacity + step) : MathF.Max(target, _opacity - step);
        _label.text = _opacity > 0.02f ? _text : string.Empty;
        _label.color = _color.WithAlpha(_color.A * _opacity);
        _label.outlineColor = _outline.WithAlpha(_outline.A * _opacity);
        _label.badgeColor = _badge.WithAlpha(_badge.A * _opacity);
    }
}
