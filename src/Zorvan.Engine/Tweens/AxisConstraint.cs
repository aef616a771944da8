namespace Zorvan.Engine.Tweens;

/// <summary>The axis a look-at turn is restricted to; the look direction loses its component along that axis.</summary>
public enum AxisConstraint
{
    None,
    X,
    Y,
    Z,
}
