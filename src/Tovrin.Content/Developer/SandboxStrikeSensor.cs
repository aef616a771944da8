using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;

namespace Tovrin.Content.Developer;

/// <summary>Rides on the ball thrown at the physics sandbox's ragdoll and tells the director what the ball struck.</summary>
public sealed class SandboxStrikeSensor : Component
{
    public SandboxPhysicsDirector? director;

    protected override void OnCollisionEnter(Collision collision) => director?.BallStruck(collision);
}
