using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Cameras;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Time;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;
using Zorvan.Game.Merge.UI;

namespace Zorvan.Game.Tests.Fight.Football;

/// <summary>
/// A small football pitch played for real: a 3 × 3 board (row 1 at the back, tile ids row by row) whose tiles name
/// the kicking spot of the same id, three kicking places (one per column, shared by the rows) each with a spot and
/// a launcher per row, the goal far down +z, enemies placed by the test, the match and level managers, the time
/// manager and the three camera rigs. Agents, spots, balls and enemies meet through physics contacts.
/// </summary>
internal sealed class PitchFixture : IDisposable
{
    public const string SceneName = "Pitch";
    public const float SpotZ = 5f;
    public const float GoalZ = 20f;
    public const float BallDuration = 1.2f;
    public const int LowestId = 2;
    public const int HighestId = 5;

    private readonly List<string> _events = new();

    public PitchFixture(int targetGoals, float ballDamage = 1f, float frameTime = 1f / 50f, Action? beforeBuild = null)
    {
        BallDamage = ballDamage;
        // Built as a scene, so every component's hooks run after its fields are set, as in the game.
        Harness = HeadlessHarness.Start(scenes => scenes.Register(SceneName, () => Build(targetGoals)), frameTime: frameTime);
        beforeBuild?.Invoke();
        Harness.LoadScene(SceneName);
        ZoLevelManager.onLevelComplete += () => Decided("complete");
        ZoLevelManager.onLevelFailed += () => Decided("failed");
        Harness.Step();
    }

    public HeadlessHarness Harness { get; }

    public float BallDamage { get; }

    public FootballPlayerBase Board { get; private set; } = null!;

    public FootballMatchManager Match { get; private set; } = null!;

    public FootballSpawnerHandler Sequencer { get; private set; } = null!;

    public CamerasHandler Cameras { get; private set; } = null!;

    public List<FootballSpotHandler> Spots { get; } = new();

    /// <summary>What happened, in order: "row N" when a row's agents spawn, "kick N" per ball (spot id), the result.</summary>
    public IReadOnlyList<string> Events => _events;

    /// <summary>The time scale at the moment the level was decided, or null while undecided.</summary>
    public float? TimeScaleAtResult { get; private set; }

    public string? Result { get; private set; }

    public ZoTile Tile(int id) => Array.Find(Board.tiles, t => t.id.id == id)!;

    public FootballSpotHandler Spot(int id) => Spots.Single(s => s.id == id);

    /// <summary>The level id of the agent on a tile, 0 when it is empty.</summary>
    public int LevelOn(int tileId) => Tile(tileId).MergeableObject?.GetId().id ?? 0;

    /// <summary>Puts board agents of the lowest level on the given tiles.</summary>
    public void Fill(params int[] tileIds)
    {
        foreach (int id in tileIds)
        {
            Board.SpawnBaseObject(LowestId, Tile(id));
        }
        Harness.Step();
    }

    /// <summary>What the fight button does for the match: its press (enemies show their bars), the match view, then the fight.</summary>
    public void Fight()
    {
        ZoUIButtonEvent.Trigger(new SceneObject("Fight button").AddComponent<ZoFightButton>());
        CamerasHandlerEvent.EnableSimulationCamera(0f);
        ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);
    }

    /// <summary>An enemy standing at <paramref name="position"/>, its hittable point a metre up.</summary>
    public FootballEnemy AddEnemy(Vector3 position, float health, bool tagged = true, bool withRagdoll = true, bool withExplosion = false, bool rides = false)
    {
        var root = new SceneObject("Enemy") { Tag = tagged ? ZoConstants.Tags.Enemy : ZoConstants.Tags.Untagged };
        root.Transform.Position = position;
        (RigidBody body, BoxCollider collider) = FighterKit.KinematicBox(root, new Vector3(1f, 2f, 1f), gravity: false);
        root.AddComponent<ZoColliderHandler>().collider = collider;
        ZoHealth life = FighterKit.Health(root, health);
        var chest = new SceneObject("Chest", root.Transform);
        chest.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        root.AddComponent<ZoHittablePoint>().hittablePoint = chest.Transform;
        var bar = new SceneObject("Health bar");
        ZoHealthBar healthBar = bar.AddComponent<ZoHealthBar>();
        healthBar.health = life;
        FootballEnemy enemy = root.AddComponent<FootballEnemy>();
        enemy.healthBar = healthBar;
        enemy.rb = body;
        enemy.ragdoll = withRagdoll ? RagdollTemplate() : null;
        enemy.explosionFx = withExplosion ? new Template("Explosion", () => new SceneObject("Explosion")) : null;
        enemy.attachWithFootball = rides;
        return enemy;
    }

    public void Dispose() => Harness.Dispose();

    private void Decided(string result)
    {
        Result ??= result;
        TimeScaleAtResult ??= GameTime.TimeScale;
        _events.Add(result);
    }

    private void Build(int targetGoals)
    {
        var managers = new SceneObject("Managers");
        managers.AddComponent<ZoGlobalTimeManager>();
        managers.AddComponent<ZoLevelManager>();
        Match = managers.AddComponent<FootballMatchManager>();
        Match.targetGoals = targetGoals;

        Cameras = new SceneObject("Cameras").AddComponent<CamerasHandler>();
        Cameras.mergingCamera = new SceneObject("Merge rig").AddComponent<CameraRig>();
        Cameras.simulationCamera = new SceneObject("Match rig").AddComponent<CameraRig>();
        Cameras.footballCamera = new SceneObject("Ball rig").AddComponent<CameraRig>();

        var goal = new SceneObject("Goal");
        goal.Transform.Position = new Vector3(2f, 0.5f, GoalZ);
        var goalControl = new SceneObject("Goal control");
        goalControl.Transform.Position = new Vector3(2f, 1f, GoalZ - 2f);
        EndingPointHandler end = new SceneObject("Ending point").AddComponent<EndingPointHandler>();
        end.endingPoint = goal.Transform;
        end.endingControlPoint = goalControl.Transform;

        // The sequencer is built before the board, so the board (the newer listener) hears the fight first and the
        // sequencer's count must end up with the row the board plays once the empty rows are skipped.
        var kicks = new SceneObject("Kicks");
        Sequencer = kicks.AddComponent<FootballSpawnerHandler>();
        BuildBoard();
        Sequencer.connectedBase = Board;
        // Kicking order: the front row's spots (ids 7 to 9), then the middle row's, then the back row's.
        foreach (int id in new[] { 7, 8, 9, 4, 5, 6, 1, 2, 3 })
        {
            Spots.Add(BuildSpot(kicks.Transform, id));
        }
        Sequencer.spawners = Spots.ToArray();
    }

    private void BuildBoard()
    {
        var data = new ZoMergerDataSo();
        data.mergerData = Enumerable.Range(LowestId, HighestId - LowestId + 1).Select(id => new ZoMergerDataSo.MergerData
        {
            id = id,
            template = BoardAgentTemplate(id),
            agentData = new AgentDataSo { LevelNumber = id - 1 },
        }).ToArray();
        var baseObject = new SceneObject("Board");
        Board = baseObject.AddComponent<FootballPlayerBase>();
        Board.data = data;
        var tiles = new List<ZoTile>();
        for (int id = 1; id <= 9; id++)
        {
            var tileObject = new SceneObject($"Tile {id}", baseObject.Transform);
            tileObject.Transform.Position = new Vector3((id - 1) % 3 * 2f, 0f, (id - 1) / 3 * 1.2f);
            ZoTile tile = tileObject.AddComponent<ZoTile>();
            tile.id = new ZoTile.TileId(id);
            tile.hasBase = true;
            tileObject.AddComponent<ZoDestinationHolder>().destinationId = id;
            tiles.Add(tile);
        }
        Board.tiles = tiles.ToArray();
        baseObject.AddComponent<ZoTileDataSavingSystem>().tilesBase = Board;
    }

    private FootballSpotHandler BuildSpot(Transform parent, int id)
    {
        float x = (id - 1) % 3 * 2f;
        var spotObject = new SceneObject($"Spot {id}", parent);
        spotObject.Transform.Position = new Vector3(x, 0f, SpotZ);
        SphereCollider reach = spotObject.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = 0.4f;
        ZoColliderHandler reachHandler = spotObject.AddComponent<ZoColliderHandler>();
        reachHandler.collider = reach;

        var launcherObject = new SceneObject($"Launcher {id}", spotObject.Transform);
        FootballSpawner launcher = launcherObject.AddComponent<FootballSpawner>();
        launcher.id = id;
        launcher.accuracyToCurveRatio = 1f;
        launcher.templatesToSpawn = [BallTemplate(id)];
        launcher.startingPoint = Point(launcherObject, "Start", new Vector3(x, 0.25f, SpotZ + 2.3f));
        launcher.startingControlPoint = Point(launcherObject, "Start control", Vector3.Zero);
        launcher.endingControlPoint = Point(launcherObject, "End control", Vector3.Zero);
        var held = new SceneObject("Held ball", launcherObject.Transform);
        held.Transform.LocalScale = new Vector3(0.4f);
        launcher.fakeFootball = [held];

        FootballSpotHandler spot = spotObject.AddComponent<FootballSpotHandler>();
        spot.id = id;
        spot.colliderHandler = reachHandler;
        spot.footballSpawner = launcher;
        return spot;
    }

    private static Transform Point(SceneObject parent, string name, Vector3 position)
    {
        var point = new SceneObject(name, parent.Transform);
        point.Transform.Position = position;
        return point.Transform;
    }

    private Template BoardAgentTemplate(int id) => new($"Board agent {id}", () =>
    {
        var root = new SceneObject($"Board agent {id}");
        FootballMergeableObject mergeable = root.AddComponent<FootballMergeableObject>();
        mergeable.id = new ZoMergeableObject.MergeableObjectId(id, ZoMergerConstants.Enums.Sports.Football);
        FootballAgentSpawner spawner = root.AddComponent<FootballAgentSpawner>();
        spawner.templatesToSpawn = [FootballerTemplate()];
        spawner.spawnAt = root.Transform;
        spawner.AddOnSpawn(() => RowSpawned(mergeable));
        mergeable.footballAgentSpawner = spawner;
        mergeable.spawnAbleObject = spawner;
        return root;
    });

    private void RowSpawned(FootballMergeableObject mergeable)
    {
        int row = (mergeable.CurrentSearchableTile!.id.id - 1) / 3 + 1;
        string entry = $"row {row}";
        if (_events.Count == 0 || _events[^1] != entry)
        {
            _events.Add(entry);
        }
    }

    private static Template FootballerTemplate() => new("Footballer", () =>
    {
        var root = new SceneObject("Footballer");
        ZoNavmeshAgentController controller = FighterKit.Navigation(root, 6f, acceleration: 40f, angularSpeed: 720f);
        (RigidBody body, _) = FighterKit.KinematicBox(root, new Vector3(0.6f, 1.8f, 0.6f), gravity: false);
        Animator animator = root.AddComponent<Animator>();
        FootballAgentAnimationManager animation = root.AddComponent<FootballAgentAnimationManager>();
        animation.animator = animator;
        FootballAgent agent = root.AddComponent<FootballAgent>();
        agent.navmeshAgentController = controller;
        agent.animationManager = animation;
        agent.rb = body;
        animation.footballAgent = agent;
        return root;
    });

    private Template BallTemplate(int spotId) => new("Ball", () =>
    {
        var root = new SceneObject("Ball") { Tag = ZoConstants.Tags.Football };
        RigidBody body = root.AddComponent<RigidBody>();
        body.IsKinematic = true;
        SphereCollider collider = root.AddComponent<SphereCollider>();
        collider.Radius = 0.25f;
        root.AddComponent<ZoColliderHandler>().collider = collider;
        ZoBezierCurve curve = root.AddComponent<ZoBezierCurve>();
        curve.rigidBody = body;
        curve.duration = BallDuration;
        curve.kickForce = 12f;
        Zorvan.Game.Fight.Football.Football ball = root.AddComponent<Zorvan.Game.Fight.Football.Football>();
        ball.damage = BallDamage;
        ball.bezierCurve = curve;
        root.AddComponent<BallWatch>().curve = curve;
        _events.Add($"kick {spotId}");
        return root;
    });

    private static Template RagdollTemplate() => new("Ragdoll", () =>
    {
        var root = new SceneObject("Ragdoll");
        foreach (string part in new[] { "Torso", "Head" })
        {
            var piece = new SceneObject(part, root.Transform);
            piece.AddComponent<RigidBody>();
            piece.AddComponent<SphereCollider>().Radius = 0.2f;
        }
        root.AddComponent<Ragdoll>();
        return root;
    });
}
