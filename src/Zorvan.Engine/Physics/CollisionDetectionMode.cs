namespace Zorvan.Engine.Physics;

/// <summary>How carefully a body's motion is swept; see <see cref="RigidBody.CollisionDetection"/> for what each mode does.</summary>
public enum CollisionDetectionMode
{
    Discrete,
    Continuous,
    ContinuousDynamic,
    ContinuousSpeculative,
}
