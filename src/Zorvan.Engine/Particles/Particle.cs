using System.Numerics;
using Zorvan.Engine.Mathematics;

namespace Zorvan.Engine.Particles;

/// <summary>One live particle of an emitter, in world space.</summary>
public struct Particle
{
    /// <summary>World position, in world units.</summary>
    public Vector3 position;
    /// <summary>World units per second; zero once it rests on the floor.</summary>
    public Vector3 velocity;
    /// <summary>How the piece is turned, for drawing.</summary>
    public Quaternion rotation;

    /// <summary>Turn per second, as an axis scaled by radians.</summary>
    public Vector3 spin;
    /// <summary>Drawn colour, picked from the emitter's colours at birth.</summary>
    public Color color;
    /// <summary>Size at birth, in world units; see <see cref="ParticleEmitter.SizeOf"/> for the size now.</summary>
    public float startSize;
    /// <summary>Scaled seconds since birth.</summary>
    public float age;
    /// <summary>Scaled seconds it lives, at least 0.01.</summary>
    public float lifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => lifetime > 0f ? Math.Clamp(age / lifetime, 0f, 1f) : 1f;
}
