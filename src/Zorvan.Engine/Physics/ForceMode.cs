namespace Zorvan.Engine.Physics;

/// <summary>How a force or torque given to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next fixed step and divided by the mass.</summary>
    Force,

    /// <summary>An acceleration, spread over the next fixed step regardless of the mass.</summary>
    Acceleration,

    /// <summary>A kick in newton-seconds, changing the velocity at once and divided by the mass.</summary>
    Impulse,

    /// <summary>A change of velocity, at once and regardless of the mass.</summary>
    VelocityChange,
}
