using System.Globalization;
using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Progression.Multiplier;

namespace Tovrin.Content.Screens;

/// <summary>
/// The multiplier display of the level-complete offer: a needle swings to and fro over a strip of ×2 to ×5
/// segments, driven by the clock of <see cref="animator"/>, so disabling that animator freezes it. Each time the
/// needle enters another segment the offer is told the new multiplier and the claim caption follows.
/// </summary>
public sealed class MultiplierSwing : Component
{
    /// <summary>The multipliers of the strip's segments, left to right.</summary>
    public static readonly int[] Segments = { 2, 3, 4, 5, 4, 3, 2 };

    // Made once: the needle crosses a segment every few frames and the caption follows it.
    private static readonly string[] _captions =
        Array.ConvertAll(Segments, multiplier => "CLAIM \u00D7" + multiplier.ToString(CultureInfo.InvariantCulture));

    public Animator? animator;

    public RewardedMultiplier? offer;

    /// <summary>The needle; its x position is set from the swing.</summary>
    public ScreenRect? needle;

    public ScreenImage[] segmentFaces = Array.Empty<ScreenImage>();

    public ScreenText? claimCaption;

    /// <summary>Seconds of one sweep across the strip.</summary>
    public float sweepSeconds = 1.1f;

    /// <summary>Width of the strip in canvas units.</summary>
    public float stripWidth = 840f;

    public Color litColor = Color.White;

    public Color[] segmentColors = Array.Empty<Color>();

    private int _shownSegment = -1;

    /// <summary>Where the needle is across the strip at <paramref name="time"/>: 0 at the left edge, 1 at the right, easing at both ends.</summary>
    public static float SwingPosition(float time, float sweepSeconds) =>
        0.5f - 0.5f * MathF.Cos(MathF.PI * time / MathF.Max(sweepSeconds, 1e-3f));

    /// <summary>The segment under a needle at <paramref name="position"/> (0 to 1).</summary>
    public static int SegmentAt(float position) => Math.Clamp((int)(position * Segments.Length), 0, Segments.Length - 1);

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        if (animator is null)
        {
            return;
        }
        float position = SwingPosition(animator.Time, sweepSeconds);
        if (needle is not null)
        {
            needle.AnchoredPosition = new Vector2((position - 0.5f) * stripWidth, needle.AnchoredPosition.Y);
        }
        int segment = SegmentAt(position);
        if (segment == _shownSegment)
        {
            return;
        }
        _shownSegment = segment;
        offer?.UpdateMultiplier(Segments[segment]);
        for (int i = 0; i < segmentFaces.Length; i++)
        {
            segmentFaces[i].color = i == segment ? litColor : segmentColors[i];
        }
        if (claimCaption is not null)
        {
            claimCaption.text = _captions[segment];
        }
    }
}
