namespace Zorvan.Engine.Physics;

/// <summary>How carefully a body's motion is swept; see <see cref="RigidBody.CollisionDetection"/> for what each mode does.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Caught by the solver's substeps; the default.</summary>
    Discrete,

    /// <summary>As <see cref="Discrete"/>: the substeps already catch small fast bodies.</summary>
    Continuous,

    /// <summary>As <see cref="Discrete"/>: the substeps already catch small fast bodies.</summary>
    ContinuousDynamic,

    /// <summary>Also swept along its path so it never passes through a thin collider; it stops where it meets something instead of bouncing.</summary>
    ContinuousSpeculative,
}
