using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Tovrin.Content.Merge;
using Tovrin.Content.Screens;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Ball = Zorvan.Game.Fight.Football.Football;

namespace Tovrin.Content.Match;

/// <summary>
/// The football match of a level scene: a kicking line across the back of the board with one spot per board tile
/// (the rows take turns on the same three places), each spot's launcher with a ball waiting on the grass that pops
/// into view as its kicker arrives, one ball per agent level (harder-hitting as the level grows, all white with dark patches), the
/// enemies as targets that go down as ragdolls in their red kit, the score keeper and the goals HUD.
/// </summary>
public sealed class FootballMatch : IMatchSport
{
    /// <summary>Depth of the kicking line: behind the board's middle row, so every kicker has a run-up and the balls a long flight.</summary>
    public const float KickingLineZ = -0.35f;

    /// <summary>Where the ball waits ahead of its spot: where the kicker's step into the ball ends.</summary>
    public static readonly Vector3 BallOffset = new(0f, 0.2f, 2.25f);

    /// <summary>Time scale of the slow-motion follow: slow enough to savour, quick enough not to drag.</summary>
    public const float SlowMotionFactor = 0.2f;

    /// <summary>Ball templates, one per agent level up to the last (harder-hitting as the level grows); all look alike.</summary>
    public const int BallKinds = 8;

    /// <summary>Where the dark patches sit on a ball: the twelve corners of an icosahedron, as on a real football.</summary>
    private static readonly Vector3[] _patchDirections = IcosahedronCorners();

    private static readonly Color _spotMark = Palette.White;

    private readonly Template[] _balls;
    private readonly Template _ragdoll = RagdollBuilder.Template("Enemy Ragdoll", Palette.TeamRed);

    public FootballMatch() => _balls = Enumerable.Range(0, BallKinds).Select(BallTemplate).ToArray();

    /// <summary>
    /// The damage of the ball of <paramref name="index"/>: that of its kicker's agent id, growing with the level.
    /// Football's table starts at id 2, so its levels show one below the id; a player brought over from another
    /// sport on the shared board keeps its hitting power.
    /// </summary>
    public static float BallDamage(int index) => MergeAgents.LevelDamage(index + 2);

    /// <summary>World point of the kicking spot of board tile <paramref name="tileId"/> (1 to 9): the spot of its column on the kicking line.</summary>
    public static Vector3 SpotPosition(int tileId)
    {
        int column = (tileId - 1) % MatchLanes.Columns;
        return new Vector3((column - 1) * 1.5f, 0f, KickingLineZ);
    }

    public ZoMergerLevelManager AddLevelManager(SceneObject managers)
    {
        managers.GetComponent<ZoGlobalTimeManager>()!.slowDownFactor = SlowMotionFactor;
        return managers.AddComponent<FootballLevelManager>();
    }

    public ZoMergerPlayerBase AddPlayerBase(SceneObject baseObject) => baseObject.AddComponent<FootballPlayerBase>();

    public ZoMergerGameplayUIManager AddGameplayUi(SceneObject managers, SceneObject hud, SceneObject panels)
    {
        FootballGameplayUIManager ui = managers.AddComponent<FootballGameplayUIManager>();
        ui.levelCompletePanelWithoutMultiplier = LevelScreen.BuildCompletePanel(panels, "Level Complete Panel Without Multiplier");
        return ui;
    }

    public void DressAgent(MatchAgentParts agent)
    {
        FootballAgentAnimationManager animation = agent.Root.AddComponent<FootballAgentAnimationManager>();
        animation.animator = agent.Animator;
        FootballAgent player = agent.Root.AddComponent<FootballAgent>();
        player.navmeshAgentController = agent.Navigation;
        player.animationManager = animation;
        player.rb = agent.Body;
        player.health = agent.Health;
        player.colliderHandler = agent.BodyCollider;
        player.agentId = agent.Data.LevelNumber;
        player.agentLevelHandler = agent.Labels;
        player.FootballIndex = BallIndex(agent.Data.LevelNumber);
        animation.footballAgent = player;
    }

    public void DressEnemy(MatchEnemyParts enemy)
    {
        var chest = new SceneObject("Chest", enemy.Root.Transform);
        chest.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        enemy.Root.AddComponent<ZoHittablePoint>().hittablePoint = chest.Transform;
        FootballEnemy component = enemy.Root.AddComponent<FootballEnemy>();
        component.agentLevel = enemy.Data.LevelNumber;
        component.agentLevelHandler = enemy.Labels;
        component.rb = enemy.Body;
        component.ragdoll = _ragdoll;
        component.crowdFxOnMiss = GameSounds.MissGroan;
        component.healthBar = enemy.HealthBar;
        component.rewardOnCollision = enemy.Data.RewardOnCollision;
    }

    public void BuildCourt(MatchCourt court)
    {
        var match = new SceneObject("Football Match");
        FootballMatchManager manager = match.AddComponent<FootballMatchManager>();
        manager.targetGoals = court.Level.targetGoals;
        if (court.Level.boss)
        {
            match.AddComponent<MatchViewOnFight>();
        }

        var line = new SceneObject("Kicking Spots");
        FootballSpawnerHandler kicks = line.AddComponent<FootballSpawnerHandler>();
        kicks.connectedBase = court.Board;
        var spots = new List<FootballSpotHandler>();
        foreach (Zorvan.Game.Merge.Bases.ZoTile tile in court.Board.tiles.OrderBy(t => t.id.id))
        {
            spots.Add(BuildSpot(line.Transform, tile.id.id));
        }
        kicks.spawners = spots.ToArray();
        // A painted white spot on the kicking line where each column's kicker starts its run-up. The line crosses the
        // board's middle row, so the spots show only once the match starts: on the merge board they read as patches
        // on empty tiles.
        var marks = new SceneObject("Spot Marks", line.Transform);
        for (int column = 0; column < MatchLanes.Columns; column++)
        {
            Shapes.Add(marks.Transform, "Spot Mark", PrimitiveShape.Cylinder, SpotPosition(column + 1) + new Vector3(0f, 0.09f, 0f), new Vector3(0.45f, 0.004f, 0.45f), _spotMark);
        }
        marks.SetActive(false);
        line.AddComponent<RevealOnFight>().target = marks;

        (var goals, var target) = GoalsHud.Build(court.Hud, Palette.Mint, court.Level.targetGoals);
        goals.SceneObject.AddComponent<FootballPlayerGoals>().playerGoalsText = goals;
        target.SceneObject.AddComponent<FootballTargetGoals>().targetGoalsText = target;
    }

    /// <summary>The ball of agent level <paramref name="levelNumber"/> (1 and up); levels past the last look share it.</summary>
    public static int BallIndex(int levelNumber) => Math.Clamp(levelNumber - 1, 0, BallKinds - 1);

    private FootballSpotHandler BuildSpot(Transform parent, int id)
    {
        var spotObject = new SceneObject($"Spot {id}", parent);
        spotObject.Transform.Position = SpotPosition(id);
        SphereCollider volume = spotObject.AddComponent<SphereCollider>();
        volume.Radius = 0.35f;
        volume.Center = new Vector3(0f, 0.5f, 0f);
        volume.IsTrigger = true;
        ZoColliderHandler handler = spotObject.AddComponent<ZoColliderHandler>();
        handler.collider = volume;

        var launcherObject = new SceneObject("Launcher", spotObject.Transform);
        FootballSpawner launcher = launcherObject.AddComponent<FootballSpawner>();
        launcher.id = id;
        launcher.templatesToSpawn = _balls;
        launcher.footballHitSound = GameSounds.Kick;
        launcher.accuracyToCurveRatio = 1.2f;
        launcher.startingPoint = Point(launcherObject, "Starting Point", SpotPosition(id) + BallOffset);
        launcher.startingControlPoint = Point(launcherObject, "Starting Control Point", SpotPosition(id) + BallOffset);
        launcher.endingControlPoint = Point(launcherObject, "Ending Control Point", SpotPosition(id) + BallOffset);
        launcher.fakeFootball = Enumerable.Range(0, BallKinds).Select(i => WaitingBall(launcher.startingPoint, i)).ToArray();

        FootballSpotHandler spot = spotObject.AddComponent<FootballSpotHandler>();
        spot.id = id;
        spot.footballSpawner = launcher;
        spot.colliderHandler = handler;
        return spot;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.Position = position;
        return point.Transform;
    }

    private static SceneObject WaitingBall(Transform at, int index)
    {
        SceneObject ball = BallLook(at, $"Waiting Ball {index}");
        ball.Transform.LocalPosition = Vector3.Zero;
        return ball;
    }

    /// <summary>
    /// A football of primitives, sized for the players: white with twelve dark patches, the same on the kicking spot and
    /// in flight, so it never reads as a basketball.
    /// </summary>
    private static SceneObject BallLook(Transform? parent, string name)
    {
        PrimitiveRenderer renderer = Shapes.Add(parent, name, PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.4f), Palette.White, blobShadow: true);
        foreach (Vector3 direction in _patchDirections)
        {
            Shapes.Add(renderer.Transform, "Patch", PrimitiveShape.Sphere, direction * 0.4f, new Vector3(0.26f), Palette.Shorts);
        }
        return renderer.SceneObject;
    }

    private static Vector3[] IcosahedronCorners()
    {
        float phi = (1f + MathF.Sqrt(5f)) / 2f;
        var corners = new List<Vector3>();
        foreach (float a in new[] { -1f, 1f })
        {
            foreach (float b in new[] { -phi, phi })
            {
                corners.Add(Vector3.Normalize(new Vector3(0f, a, b)));
                corners.Add(Vector3.Normalize(new Vector3(a, b, 0f)));
                corners.Add(Vector3.Normalize(new Vector3(b, 0f, a)));
            }
        }
        return corners.ToArray();
    }

    private static Template BallTemplate(int index) => new($"Football {index}", () =>
    {
        SceneObject ball = BallLook(null, $"Football {index}");
        ball.Tag = ZoConstants.Tags.Football;
        BallFlight flight = BallFlight.Add(ball, bounciness: 0.5f, drag: 0.4f, kickForce: 6f, duration: 1.3f);
        Ball football = ball.AddComponent<Ball>();
        football.damage = BallDamage(index);
        football.bezierCurve = flight.Curve;
        football.crowdFxOnGoal = GameSounds.CrowdCheer;
        ball.AddComponent<BallFollowTarget>();
        return ball;
    });
}
