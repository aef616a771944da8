using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Timing;

namespace Tovrin.Content.Developer;

/// <summary>
/// Runs the physics sandbox in rounds: basketballs fly at the hoop all the time; each round stacks the crates and
/// stands the ragdoll up, then throws a heavy ball at the stack and another at the ragdoll, which goes limp when
/// it is struck and is carried off with part of the ball's speed.
/// </summary>
public sealed class SandboxPhysicsDirector : Component
{
    public float roundSeconds = 7f;

    public float shotInterval = 1.1f;

    public float crateThrowAt = 1.2f;

    public float ragdollThrowAt = 2f;

    /// <summary>Share of the ball's velocity the struck ragdoll takes.</summary>
    public float knockBack = 0.45f;

    private const int MaxBasketballs = 8;

    private static readonly Vector3 _shotFrom = new(-1.7f, 1.3f, 3.9f);
    private static readonly Vector3 _stackAt = new(-0.1f, 0f, 5.2f);
    private static readonly Vector3 _ragdollAt = new(1.4f, 0f, 1.6f);

    private readonly Queue<SceneObject> _basketballs = new();
    private readonly List<SceneObject> _round = new();
    private Template? _ragdollTemplate;
    private Ragdoll? _ragdoll;
    private Vector3 _ragdollThrow;
    private float _roundTime;
    private float _shotTime;
    private bool _crateBallThrown;
    private bool _ragdollBallThrown;

    /// <summary>Rounds started so far.</summary>
    public int Rounds { get; private set; }

    /// <summary>The round's ragdoll.</summary>
    public Ragdoll? Ragdoll => _ragdoll;

    /// <summary>Whether this round's ragdoll has been struck and gone limp.</summary>
    public bool RagdollStruck => _ragdoll is not null && !_ragdoll.IsKinematic;

    protected override void OnFirstFrame()
    {
        _ragdollTemplate = RagdollBuilder.Template("Ragdoll", Palette.TeamBlue);
        StartRound();
    }

    protected override void OnUpdate()
    {
        float dt = GameTime.DeltaTime;
        _roundTime += dt;
        _shotTime += dt;
        if (_shotTime >= shotInterval)
        {
            _shotTime = 0f;
            ShootBasketball();
        }
        if (!_crateBallThrown && _roundTime >= crateThrowAt)
        {
            _crateBallThrown = true;
            Throw(new Vector3(1.2f, 0.5f, 3.4f), _stackAt + new Vector3(0f, 0.45f, 0f), 0.5f, mass: 4f);
        }
        if (!_ragdollBallThrown && _roundTime >= ragdollThrowAt)
        {
            _ragdollBallThrown = true;
            RigidBody ball = Throw(new Vector3(_ragdollAt.X - 0.2f, 1.2f, -3f), _ragdollAt + new Vector3(0f, 1.05f, 0f), 0.5f, mass: 3f);
            ball.SceneObject.AddComponent<SandboxStrikeSensor>().director = this;
            _ragdollThrow = ball.Velocity;
        }
        if (_roundTime >= roundSeconds)
        {
            StartRound();
        }
    }

    private void StartRound()
    {
        foreach (SceneObject thing in _round)
        {
            SceneObject.Destroy(thing);
        }
        _round.Clear();
        _roundTime = 0f;
        _crateBallThrown = false;
        _ragdollBallThrown = false;
        Rounds++;
        BuildStack();
        SceneObject ragdoll = SceneObject.Instantiate(_ragdollTemplate!, _ragdollAt, Rotations.Euler(0f, 180f, 0f));
        _ragdoll = ragdoll.GetComponent<Ragdoll>()!;
        // It stands as a statue until the ball reaches it.
        _ragdoll.IsKinematic = true;
        _round.Add(ragdoll);
    }

    private void BuildStack()
    {
        const float size = 0.42f;
        int[] rows = { 3, 2, 1 };
        for (int row = 0; row < rows.Length; row++)
        {
            for (int i = 0; i < rows[row]; i++)
            {
                float x = (i - (rows[row] - 1) / 2f) * (size + 0.02f);
                var crate = new SceneObject("Crate");
                crate.Transform.Position = _stackAt + new Vector3(x, size / 2f + row * size, 0f);
                crate.AddComponent<BoxCollider>().Size = new Vector3(size);
                RigidBody body = crate.AddComponent<RigidBody>();
                body.Mass = 1.5f;
                body.Bounciness = 0.1f;
                body.Friction = 0.7f;
                PrimitiveRenderer look = Shapes.Add(crate.Transform, "Crate Box", PrimitiveShape.Cube, Vector3.Zero, new Vector3(size), row % 2 == 0 ? Palette.Sun : Palette.Candy, blobShadow: true);
                look.outlined = true;
                look.outlineColor = Palette.White;
                look.outlineWidth = 0.04f;
                _round.Add(crate);
            }
        }
    }

    private void ShootBasketball()
    {
        // Aimed at the rim with a little spread, so some drop through and others bounce off the beads or the board.
        Vector3 aim = SandboxPhysicsScene.RimCenter + new Vector3(SharedRandom.Range(-0.3f, 0.3f), 0.05f, SharedRandom.Range(-0.35f, 0.25f));
        SceneObject ball = Ball("Basketball", _shotFrom, 0.13f, Palette.Ball, mass: 0.6f, bounciness: 0.75f);
        ball.GetComponent<RigidBody>()!.Velocity = Launch(_shotFrom, aim, 0.9f);
        _basketballs.Enqueue(ball);
        if (_basketballs.Count > MaxBasketballs)
        {
            SceneObject.Destroy(_basketballs.Dequeue());
        }
    }

    private RigidBody Throw(Vector3 from, Vector3 target, float flightSeconds, float mass)
    {
        SceneObject ball = Ball("Heavy Ball", from, 0.16f, Palette.Grape, mass, bounciness: 0.3f);
        RigidBody body = ball.GetComponent<RigidBody>()!;
        body.Velocity = Launch(from, target, flightSeconds);
        _round.Add(ball);
        return body;
    }

    /// <summary>The ball thrown at the ragdoll touched something: if it is a limb of the standing ragdoll, the figure goes limp.</summary>
    public void BallStruck(Collision collision)
    {
        if (_ragdoll is null || !_ragdoll.IsKinematic || collision.RigidBody is not { } limb || !_ragdoll.Bodies.Contains(limb))
        {
            return;
        }
        _ragdoll.IsKinematic = false;
        // The throw's own velocity: the ball has already bounced off the standing figure by now.
        _ragdoll.SetVelocity(_ragdollThrow * knockBack + new Vector3(0f, 1f, 0f));
    }

    private static SceneObject Ball(string name, Vector3 position, float radius, Color color, float mass, float bounciness)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = radius;
        RigidBody body = ball.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Bounciness = bounciness;
        body.AngularDrag = 0.3f;
        Shapes.Add(ball.Transform, name, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(radius * 2f), color, blobShadow: true);
        return ball;
    }

    // The velocity that carries a thrown body from one point to another in the given time under gravity.
    private static Vector3 Launch(Vector3 from, Vector3 to, float seconds) =>
        (to - from) / seconds - 0.5f * PhysicsWorld.Gravity * seconds;
}
