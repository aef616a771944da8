namespace Zorvan.Engine.Tweens;

/// <summary>
/// The shape of a tween's progress over its duration (see <see cref="Easing.Evaluate"/>). "In" curves start slow, "Out"
/// curves end slow (the "In" curve mirrored), "InOut" curves run the "In" half then the "Out" half.
/// </summary>
public enum Ease : byte
{
    /// <summary>Even speed from start to end.</summary>
    Linear,

    /// <summary>Starts slow and speeds up: a quarter sine wave.</summary>
    InSine,

    /// <summary>Starts fast and slows to the end: <see cref="InSine"/> mirrored.</summary>
    OutSine,

    /// <summary>Slow at both ends: <see cref="InSine"/> for the first half, <see cref="OutSine"/> for the second.</summary>
    InOutSine,

    /// <summary>Starts slow and speeds up: t².</summary>
    InQuad,

    /// <summary>Starts fast and slows to the end: <see cref="InQuad"/> mirrored.</summary>
    OutQuad,

    /// <summary>Slow at both ends: <see cref="InQuad"/> for the first half, <see cref="OutQuad"/> for the second.</summary>
    InOutQuad,

    /// <summary>Starts slow and speeds up: t³.</summary>
    InCubic,

    /// <summary>Starts fast and slows to the end: <see cref="InCubic"/> mirrored.</summary>
    OutCubic,

    /// <summary>Slow at both ends: <see cref="InCubic"/> for the first half, <see cref="OutCubic"/> for the second.</summary>
    InOutCubic,

    /// <summary>Starts slow and speeds up: t⁴.</summary>
    InQuart,

    /// <summary>Starts fast and slows to the end: <see cref="InQuart"/> mirrored.</summary>
    OutQuart,

    /// <summary>Slow at both ends: <see cref="InQuart"/> for the first half, <see cref="OutQuart"/> for the second.</summary>
    InOutQuart,

    /// <summary>Starts slow and speeds up: t⁵.</summary>
    InQuint,

    /// <summary>Starts fast and slows to the end: <see cref="InQuint"/> mirrored.</summary>
    OutQuint,

    /// <summary>Slow at both ends: <see cref="InQuint"/> for the first half, <see cref="OutQuint"/> for the second.</summary>
    InOutQuint,

    /// <summary>Starts slow and speeds up: 2 to the power 10(t − 1).</summary>
    InExpo,

    /// <summary>Starts fast and slows to the end: <see cref="InExpo"/> mirrored.</summary>
    OutExpo,

    /// <summary>Slow at both ends: <see cref="InExpo"/> for the first half, <see cref="OutExpo"/> for the second.</summary>
    InOutExpo,

    /// <summary>Starts slow and speeds up: a quarter circle.</summary>
    InCirc,

    /// <summary>Starts fast and slows to the end: <see cref="InCirc"/> mirrored.</summary>
    OutCirc,

    /// <summary>Slow at both ends: <see cref="InCirc"/> for the first half, <see cref="OutCirc"/> for the second.</summary>
    InOutCirc,

    /// <summary>Winds up with growing swings around the start, then springs to the end.</summary>
    InElastic,

    /// <summary>Springs past the end and rings out around it.</summary>
    OutElastic,

    /// <summary>Swings around the start, then rings out around the end.</summary>
    InOutElastic,

    /// <summary>Pulls back below the start (about 10%) before it goes.</summary>
    InBack,

    /// <summary>Overshoots the end (about 10%) and settles back.</summary>
    OutBack,

    /// <summary>Pulls back below the start, then overshoots the end and settles.</summary>
    InOutBack,

    /// <summary>Bounces off the start with growing hops before it goes.</summary>
    InBounce,

    /// <summary>Drops onto the end and bounces to rest on it.</summary>
    OutBounce,

    /// <summary>Hops off the start, then bounces to rest on the end.</summary>
    InOutBounce,

    /// <summary>Reaches the end at a quarter and at three quarters, swings back towards the start between, and settles on the end.</summary>
    Flash,

    /// <summary><see cref="Flash"/> on progress that starts slow (quadratic).</summary>
    InFlash,

    /// <summary><see cref="Flash"/> on progress that ends slow (quadratic).</summary>
    OutFlash,

    /// <summary><see cref="Flash"/> on progress slow at both ends (quadratic).</summary>
    InOutFlash,
}
