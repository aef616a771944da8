using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Particles;

/// <summary>One live particle of an emitter, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;

    /// <summary>Turn per second, as an axis scaled by radians.</summary>
    public Vector3 Spin;
    public Color Color;
    public float StartSize;
    public float Age;
    public float Lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
