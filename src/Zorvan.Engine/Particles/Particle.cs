using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Particles;

/// <summary>One live particle of an emitter, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Quaternion rotation;

    /// <summary>Turn per second, as an axis scaled by radians.</summary>
    public Vector3 spin;
    public Color color;
    public float startSize;
    public float age;
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
