namespace Zorvan.Engine.Tweens;

/// <summary>The axis a look-at turn is restricted to; the look direction loses its component along that axis.</summary>
public enum AxisConstraint
{
    /// <summary>The look direction is used as it is.</summary>
    None,

    /// <summary>The direction's x is dropped, so the object turns within the world's YZ plane.</summary>
    X,

    /// <summary>The direction's height is dropped, so the object turns level, about the vertical only.</summary>
    Y,

    /// <summary>The direction's z is dropped, so the object turns within the world's XY plane.</summary>
    Z,
}
