using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;

namespace Zorvan.Engine.Navigation;

/// <summary>
/// Walks its object over the flat court in a straight line to a destination: speeds up and brakes with
/// <see cref="Acceleration"/>, turns to face where it goes at <see cref="AngularSpeed"/>, and comes to rest within
/// <see cref="StoppingDistance"/>. Heights are left alone. Moves each frame on scaled time while enabled.
/// </summary>
public sealed class NavigationAgent : Component
{
    // Closer than this to the stopping point counts as arrived, so braking does not creep forever.
    private const float ArriveTolerance = 0.01f;

    private Vector3 _destination;
    private Vector3 _nextPosition;

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared, for speeding up and for braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second of turning.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Distance over the ground short of the destination where the agent brakes to a stop; 0 walks onto it.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent where it is; the path stays and is followed again when cleared.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent moves its object; without it the agent only moves <see cref="NextPosition"/>.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its object towards where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>True from <see cref="SetDestination"/> until <see cref="ResetPath"/>; arriving does not clear it.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Current world velocity in units per second; zero while stopped, disabled or without a path.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The agent's own position, which is its object's position while <see cref="UpdatePosition"/> is set.</summary>
    public Vector3 NextPosition => UpdatePosition ? Transform.Position : _nextPosition;

    /// <summary>Where the agent walks to, in world units; setting it is <see cref="SetDestination"/>. Height is ignored.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>Distance over the ground left to the destination; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? Flat(_destination - NextPosition).Length() : 0f;

    /// <summary>Starts walking to <paramref name="destination"/>; the court is open, so a path always exists.</summary>
    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        HasPath = true;
        return true;
    }

    /// <summary>Drops the path; the agent stands still until it gets a new destination.</summary>
    public void ResetPath()
    {
        HasPath = false;
        Velocity = Vector3.Zero;
    }

    /// <summary>Starts moving again from where the object stands now.</summary>
    protected internal override void OnEnable()
    {
        _nextPosition = Transform.Position;
        EngineRun.Current.System<NavigationSystem>().Add(this);
    }

    /// <summary>Stops the agent moving; its path stays for when it is enabled again.</summary>
    protected internal override void OnDisable()
    {
        Velocity = Vector3.Zero;
        EngineRun.Current.System<NavigationSystem>().Remove(this);
    }

    internal void Step(float dt)
    {
        if (UpdatePosition)
        {
            _nextPosition = Transform.Position;
        }
        if (!HasPath || IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        Vector3 toGo = Flat(_destination - _nextPosition);
        float remaining = toGo.Length();
        float braking = remaining - StoppingDistance;
        Vector3 wanted = Vector3.Zero;
        if (braking > ArriveTolerance)
        {
            // The fastest speed from which the agent can still stop in time.
            float speed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * braking));
            wanted = toGo / remaining * speed;
        }
        Vector3 velocity = MathUtil.MoveTowards(Velocity, wanted, Acceleration * dt);
        Vector3 step = velocity * dt;
        if (step.LengthSquared() > remaining * remaining)
        {
            step = toGo;
        }
        Velocity = velocity;
        _nextPosition += step;
        if (UpdatePosition)
        {
            Transform.Position = _nextPosition;
        }
        Vector3 heading = Flat(velocity);
        if (UpdateRotation && heading.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, Rotations.LookRotation(heading), AngularSpeed * dt);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
