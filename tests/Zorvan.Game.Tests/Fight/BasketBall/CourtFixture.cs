using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;
using Ball = Zorvan.Game.Fight.BasketBall.BasketBall;

namespace Zorvan.Game.Tests.Fight.BasketBall;

/// <summary>
/// A small basketball court: a 3 × 3 basketball board (tile ids 1 to 9, back row first, lanes linked front to back)
/// with levels 1 to 8 of players, nine shooting spots 10 units up the court with their launchers, a hoop, the throw
/// queue, the match manager and a basketball level manager. Enemies are placed by the test; the match is played by
/// stepping frames, so every exchange and arrival is a real contact.
/// </summary>
internal sealed class CourtFixture : IDisposable
{
    public const string SceneName = "Court";
    public const float SpotDistance = 10f;
    public static readonly Vector3 Hoop = new(0f, 3f, 14f);

    private readonly List<string> _decisions = new();

    public CourtFixture(int targetGoals = 2, bool boss = false, bool tutorial = false, Func<int, (float Health, float Damage)>? stats = null, Action? buildMore = null, bool plainLevelManager = false, IPreferenceStore? store = null)
    {
        Stats = stats ?? (level => (3 * level + 2, 3 * level));
        Harness = HeadlessHarness.Start(scenes => scenes.Register(SceneName, () =>
        {
            Build(targetGoals, boss, tutorial, plainLevelManager);
            buildMore?.Invoke();
        }), store);
        ZoLevelManager.onLevelComplete += () => _decisions.Add("complete");
        ZoLevelManager.onLevelFailed += () => _decisions.Add("failed");
        Harness.LoadScene(SceneName);
        Harness.Step();
    }

    public HeadlessHarness Harness { get; }

    public Func<int, (float Health, float Damage)> Stats { get; }

    /// <summary>Level endings as the level manager announced them, in order.</summary>
    public IReadOnlyList<string> Decisions => _decisions;

    public BasketBallPlayerBase Board => SceneObject.FindFirst<BasketBallPlayerBase>()!;

    public BasketBallMatchManager Match => BasketBallMatchManager.Instance!;

    public BasketBallLevelManager LevelManager => (BasketBallLevelManager)ZoLevelManager.Instance!;

    /// <summary>Merges the agent on <paramref name="draggedTile"/> into the equal one on <paramref name="dropTile"/>.</summary>
    public void Merge(int draggedTile, int dropTile)
    {
        ZoMergeableObject dragged = Tile(draggedTile).MergeableObject!;
        ZoMergeableObject target = Tile(dropTile).MergeableObject!;
        dragged.SetCurrentTile(Tile(dropTile));
        Assert.True(ZoMergeManager.Instance!.Merge(dragged.SceneObject, target.SceneObject));
        Harness.Step();
    }

    public ZoTile Tile(int id) => Array.Find(Board.tiles, t => t.id.id == id)!;

    public static Vector3 TilePosition(int id) => new(((id - 1) % 3 - 1) * 3f, 0f, (id - 1) / 3);

    public static Vector3 SpotPosition(int id) => TilePosition(id) + new Vector3(0f, 0f, SpotDistance);

    /// <summary>Puts a board agent of <paramref name="level"/> on each given tile.</summary>
    public void Place(int level, params int[] tileIds)
    {
        foreach (int id in tileIds)
        {
            Board.SpawnBaseObject(level, Tile(id));
        }
        Harness.Step();
    }

    public BasketBallEnemy AddEnemy(Vector3 position, float health, float damage, int points = 100, bool isBoss = false, float width = 0.8f, Action<BasketBallEnemy>? dress = null)
    {
        var enemy = new SceneObject(isBoss ? "Boss" : "Enemy") { Tag = ZoConstants.Tags.Enemy };
        enemy.Transform.Position = position;
        (RigidBody body, BoxCollider collider) = FighterKit.KinematicBox(enemy, new Vector3(width, 2f, 0.8f), gravity: false);
        ZoHealth life = FighterKit.Health(enemy, health);
        var head = new SceneObject("Head", enemy.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        BasketBallAnimationManager animation = enemy.AddComponent<BasketBallAnimationManager>();
        animation.animator = enemy.AddComponent<Animator>();
        BasketBallEnemy component = enemy.AddComponent<BasketBallEnemy>();
        component.health = life;
        component.colliderHandler = enemy.AddComponent<ZoColliderHandler>();
        component.colliderHandler.collider = collider;
        component.damageAmount = damage;
        component.pointsOnCollision = points;
        component.animationManager = animation;
        component.rb = body;
        component.isBoss = isBoss;
        component.head = head.Transform;
        if (isBoss)
        {
            LevelManager.boss = component;
        }
        dress?.Invoke(component);
        Harness.Step();
        return component;
    }

    public void Fight()
    {
        ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);
        Harness.Step();
    }

    public List<BasketBallAgent> Agents() => SceneObject.FindAll<BasketBallAgent>();

    public List<Ball> Balls() => SceneObject.FindAll<Ball>();

    public void Dispose() => Harness.Dispose();

    private void Build(int targetGoals, bool boss, bool tutorial, bool plainLevelManager)
    {
        var managers = new SceneObject("Managers");
        ZoMergerLevelManager levelManager = plainLevelManager ? managers.AddComponent<ZoMergerLevelManager>() : managers.AddComponent<BasketBallLevelManager>();
        levelManager.sport = ZoMergerConstants.Enums.Sports.BasketBall;
        levelManager.isBossLevel = boss;
        levelManager.tutorialLevel = tutorial;
        BasketBallMatchManager match = managers.AddComponent<BasketBallMatchManager>();
        match.targetGoals = targetGoals;

        var mergeObject = new SceneObject("Merge manager");
        ZoMergeManager merge = mergeObject.AddComponent<ZoMergeManager>();
        mergeObject.AddComponent<ZoDefaultMerger>();

        var data = new ZoMergerDataSo();
        data.mergerData = Enumerable.Range(1, 8).Select(level => new ZoMergerDataSo.MergerData
        {
            id = level,
            template = BoardAgentTemplate(level),
            agentData = new AgentDataSo { LevelNumber = level, Name = $"Level {level}" },
        }).ToArray();

        merge.mergingData = data;
        merge.sports = ZoMergerConstants.Enums.Sports.BasketBall;

        var baseObject = new SceneObject("Player base");
        BasketBallPlayerBase board = baseObject.AddComponent<BasketBallPlayerBase>();
        board.data = data;
        var tiles = new List<ZoTile>();
        var links = new Dictionary<int, ZoPreviousTile>();
        for (int id = 1; id <= 9; id++)
        {
            var tileObject = new SceneObject($"Tile {id}", baseObject.Transform);
            tileObject.Transform.Position = TilePosition(id);
            ZoTile tile = tileObject.AddComponent<ZoTile>();
            tile.id = new ZoTile.TileId(id);
            tile.hasBase = true;
            tileObject.AddComponent<ZoDestinationHolder>().destinationId = id;
            ZoPreviousTile link = tileObject.AddComponent<ZoPreviousTile>();
            link.tile = tile;
            links[id] = link;
            tiles.Add(tile);
        }
        foreach ((int id, ZoPreviousTile link) in links)
        {
            if (links.TryGetValue(id - 3, out ZoPreviousTile? behind))
            {
                link.SetPreviousTile(behind);
            }
        }
        board.tiles = tiles.ToArray();
        baseObject.AddComponent<ZoTileDataSavingSystem>().tilesBase = board;

        var hoop = new SceneObject("Hoop");
        hoop.Transform.Position = Hoop;
        var spots = new SceneObject("Spots");
        BasketBallSpawnerHandler queue = spots.AddComponent<BasketBallSpawnerHandler>();
        queue.connectedBase = board;
        for (int id = 1; id <= 9; id++)
        {
            var spotObject = new SceneObject($"Spot {id}", spots.Transform);
            spotObject.Transform.Position = SpotPosition(id);
            SphereCollider volume = spotObject.AddComponent<SphereCollider>();
            volume.Radius = 0.4f;
            volume.Center = new Vector3(0f, 0.5f, 0f);
            volume.IsTrigger = true;
            var launchPoint = new SceneObject("Launch", spotObject.Transform);
            launchPoint.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            BasketBallSpawner launcher = spotObject.AddComponent<BasketBallSpawner>();
            launcher.templatesToSpawn = [BallTemplate()];
            launcher.startingPoint = launchPoint.Transform;
            launcher.endingPoint = hoop.Transform;
            BasketBallSpotHandler spot = spotObject.AddComponent<BasketBallSpotHandler>();
            spot.id = id;
            spot.basketBallSpawner = launcher;
            spot.colliderHandler = spotObject.AddComponent<ZoColliderHandler>();
            spot.colliderHandler.collider = volume;
        }
    }

    private Template BoardAgentTemplate(int level) => new($"Board agent {level}", () =>
    {
        var agent = new SceneObject($"Board agent {level}");
        BasketBallMergeableObject mergeable = agent.AddComponent<BasketBallMergeableObject>();
        mergeable.id = new ZoMergeableObject.MergeableObjectId(level, ZoMergerConstants.Enums.Sports.BasketBall);
        BasketBallAgentSpawner spawner = agent.AddComponent<BasketBallAgentSpawner>();
        spawner.templatesToSpawn = [MatchAgentTemplate(level)];
        mergeable.agentSpawner = spawner;
        mergeable.spawnAbleObject = spawner;
        return agent;
    });

    private Template MatchAgentTemplate(int level) => new($"Player {level}", () =>
    {
        (float health, float damage) = Stats(level);
        var agent = new SceneObject($"Player {level}");
        (RigidBody body, BoxCollider collider) = FighterKit.KinematicBox(agent, new Vector3(0.6f, 2f, 0.6f), gravity: false);
        ZoNavmeshAgentController controller = FighterKit.Navigation(agent, 4f, acceleration: 20f, angularSpeed: 720f);
        BasketBallAnimationManager animation = agent.AddComponent<BasketBallAnimationManager>();
        animation.animator = agent.AddComponent<Animator>();
        animation.navAgent = controller;
        ZoHealth life = FighterKit.Health(agent, health);

        var hand = new SceneObject("Hand", agent.Transform);
        hand.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0.2f);
        var held = new SceneObject("Held ball", hand.Transform);
        var trigger = new SceneObject("Trigger", agent.Transform);
        trigger.Transform.LocalPosition = new Vector3(0f, 1f, 0.5f);
        SphereCollider reach = trigger.AddComponent<SphereCollider>();
        reach.Radius = 0.3f;
        reach.IsTrigger = true;
        trigger.AddComponent<ZoColliderHandler>().collider = reach;
        trigger.AddComponent<BasketBallTrigger>();

        BasketBallAgent player = agent.AddComponent<BasketBallAgent>();
        player.navmeshAgentController = controller;
        player.animationManager = animation;
        player.rb = body;
        player.health = life;
        player.colliderHandler = agent.AddComponent<ZoColliderHandler>();
        player.colliderHandler.collider = collider;
        player.agentId = level;
        player.damageAmount = damage;
        player.fakeBasketBall = held;
        player.handTransform = hand.Transform;
        player.bossThrowBallTemplate = BallTemplate();
        return agent;
    });

    private static Template BallTemplate() => new("Ball", () =>
    {
        var ball = new SceneObject("Ball");
        RigidBody body = ball.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        SphereCollider collider = ball.AddComponent<SphereCollider>();
        collider.Radius = 0.2f;
        ball.AddComponent<ZoColliderHandler>().collider = collider;
        ZoBezierCurve curve = ball.AddComponent<ZoBezierCurve>();
        curve.rigidBody = body;
        curve.kickForce = 3f;
        curve.duration = 1f;
        Ball component = ball.AddComponent<Ball>();
        component.rb = body;
        component.bezierCurve = curve;
        return ball;
    });
}
