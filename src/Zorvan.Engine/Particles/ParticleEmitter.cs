using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Particles;

/// <summary>
/// Throws out small pieces from its object's position in a cone around its up direction: a burst when played,
/// and a steady stream while playing when <see cref="emissionRate"/> is above 0. Stepped on scaled time.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _particles = Array.Empty<Particle>();
    private Random _random = new();
    private float _emitTime;
    private float _emitDebt;

    /// <summary>Whether enabling the emitter calls <see cref="Play"/>.</summary>
    public bool playOnEnable;

    /// <summary>Pieces thrown out at once by <see cref="Play"/>.</summary>
    public int burstCount = 30;

    /// <summary>Pieces per second while emitting, after the burst.</summary>
    public float emissionRate;

    /// <summary>Seconds the stream runs for after <see cref="Play"/>; with <see cref="looping"/> it never ends.</summary>
    public float duration = 1f;

    /// <summary>Whether the stream runs on past <see cref="duration"/> until stopped.</summary>
    public bool looping;

    /// <summary>Seconds each piece lives.</summary>
    public float lifetime = 1.5f;

    /// <summary>Slowest launch speed, in units per second; each piece gets a speed between this and <see cref="startSpeedMax"/>.</summary>
    public float startSpeedMin = 3f;

    /// <summary>Fastest launch speed, in units per second.</summary>
    public float startSpeedMax = 6f;

    /// <summary>Half-angle in degrees of the cone pieces leave in.</summary>
    public float spreadAngle = 35f;

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float gravity = 9.81f;

    /// <summary>Fraction of velocity lost per second (air drag), 0 for none.</summary>
    public float drag;

    /// <summary>Size of a piece at birth, in world units, before <see cref="pieceScale"/>.</summary>
    public float startSize = 0.15f;

    /// <summary>Pieces that fall to this height come to rest on it; negative infinity lets them fall forever.</summary>
    public float floorHeight = float.NegativeInfinity;

    /// <summary>Pieces shrink to nothing over their life.</summary>
    public bool shrink = true;

    /// <summary>Each piece takes one of these at random.</summary>
    public Color[] colors = { Color.White };

    /// <summary>The shape each piece is drawn as.</summary>
    public PrimitiveShape particleShape = PrimitiveShape.Cube;

    /// <summary>Proportions of a piece, multiplied by its size (flat chips for confetti).</summary>
    public Vector3 pieceScale = Vector3.One;

    /// <summary>Seed of the random stream; 0 picks a fresh seed on creation.</summary>
    public int seed;

    /// <summary>True while emitting or while any piece is alive.</summary>
    public bool IsPlaying => IsEmitting || AliveCount > 0;

    /// <summary>True from <see cref="Play"/> until the stream's <see cref="duration"/> ends or <see cref="Stop"/>.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Pieces alive now.</summary>
    public int AliveCount { get; private set; }

    /// <summary>The live pieces, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, AliveCount);

    /// <summary>Starts emitting: throws out the burst now and runs the stream.</summary>
    public void Play()
    {
        IsEmitting = true;
        _emitTime = 0f;
        _emitDebt = 0f;
        EngineRun.Current.System<ParticleSimulation>().Add(this);
        Emit(burstCount);
    }

    /// <summary>Stops emitting and removes every live piece.</summary>
    public void Stop()
    {
        IsEmitting = false;
        AliveCount = 0;
    }

    /// <summary>Throws out <paramref name="count"/> pieces now.</summary>
    public void Emit(int count)
    {
        if (count <= 0)
        {
            return;
        }
        EnsureCapacity(AliveCount + count);
        Vector3 origin = Transform.Position;
        Quaternion orientation = Transform.Rotation;
        for (int i = 0; i < count; i++)
        {
            _particles[AliveCount++] = Spawn(origin, orientation);
        }
        EngineRun.Current.System<ParticleSimulation>().Add(this);
    }

    /// <summary>Seeds the random stream from <see cref="seed"/>; a seed changed later is not read.</summary>
    protected internal override void OnCreate()
    {
        _random = seed != 0 ? new Random(seed) : new Random();
    }

    /// <summary>Plays when <see cref="playOnEnable"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (playOnEnable)
        {
            Play();
        }
    }

    /// <summary>Stops: the stream ends and every live piece is gone.</summary>
    protected internal override void OnDisable() => Stop();

    /// <summary>Advances every piece and the stream by <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        if (IsEmitting)
        {
            _emitTime += dt;
            if (emissionRate > 0f)
            {
                _emitDebt += emissionRate * dt;
                int due = (int)_emitDebt;
                _emitDebt -= due;
                Emit(due);
            }
            if (!looping && _emitTime >= duration)
            {
                IsEmitting = false;
            }
        }

        Vector3 fall = new(0f, -gravity * dt, 0f);
        float keep = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        int write = 0;
        for (int read = 0; read < AliveCount; read++)
        {
            Particle p = _particles[read];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                continue;
            }
            p.velocity = (p.velocity + fall) * keep;
            p.position += p.velocity * dt;
            if (p.position.Y < floorHeight)
            {
                p.position.Y = floorHeight;
                p.velocity = Vector3.Zero;
                p.spin = Vector3.Zero;
            }
            float angle = p.spin.Length() * dt;
            if (angle > 0f)
            {
                p.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(p.spin), angle) * p.rotation);
            }
            _particles[write++] = p;
        }
        AliveCount = write;
    }

    /// <summary>Size of a piece now, after shrinking.</summary>
    public float SizeOf(in Particle particle) => shrink ? particle.startSize * (1f - particle.Progress) : particle.startSize;

    private Particle Spawn(Vector3 origin, Quaternion orientation)
    {
        // A direction inside the cone around local up, spread evenly over the cone's cap.
        float cosMax = MathF.Cos(Math.Clamp(spreadAngle, 0f, 180f) * Rotations.DegToRad);
        float cos = 1f - (float)_random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float around = (float)_random.NextDouble() * MathF.Tau;
        var local = new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around));
        float speed = MathUtil.LerpUnclamped(startSpeedMin, startSpeedMax, (float)_random.NextDouble());
        var spinAxis = new Vector3((float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f, (float)_random.NextDouble() - 0.5f);
        return new Particle
        {
            position = origin,
            velocity = Vector3.Transform(local, orientation) * speed,
            rotation = Quaternion.CreateFromYawPitchRoll(around, (float)_random.NextDouble() * MathF.Tau, 0f),
            spin = spinAxis * 12f,
            color = colors.Length > 0 ? colors[_random.Next(colors.Length)] : Color.White,
            startSize = startSize,
            lifetime = MathF.Max(0.01f, lifetime),
        };
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length < needed)
        {
            Array.Resize(ref _particles, Math.Max(needed, _particles.Length * 2));
        }
    }
}
