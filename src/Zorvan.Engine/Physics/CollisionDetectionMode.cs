namespace Zorvan.Engine.Physics;

/// <summary>How carefully a body's motion is swept; this small engine tests overlaps at each step for every mode.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
