using System.Numerics;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Saving;
using Zorvan.Tools.Events;
using MergerEvent = Zorvan.Game.Core.ZoGameSpecificEvents.ZoMergerSpecificEvents;

namespace Zorvan.Game.Tests.Fight.Punching;

/// <summary>A boxer of the player's board: the tile it starts on (1 to 9) and its match stats.</summary>
internal readonly record struct Boxer(int Tile, float Health, float Damage = 1f, float Delay = 0.25f);

/// <summary>An enemy standing at (<see cref="X"/>, <see cref="Z"/>) of the ring.</summary>
internal readonly record struct Rival(float X, float Z, float Health, float Damage = 1f, float Delay = 0.25f);

/// <summary>
/// A small ring played through the engine: a 3 × 3 board whose columns are lanes (tile 7 in front of 4 in front of
/// 1, and so on), its boxers spawned by the board when the fight starts, enemies with their bodies tagged "Enemy",
/// a finish line across the lanes at <see cref="FinishZ"/> and every tile's destination beyond it. The level
/// manager's ending, the goal texts and the lane events are recorded.
/// </summary>
internal sealed class RingFixture : IDisposable
{
    public const string SceneName = "Ring";
    public const float TileSpacing = 1.25f;
    public const float FinishZ = 9f;
    public const float DestinationZ = 11f;

    private readonly Action _onComplete;
    private readonly Action _onFailed;
    private readonly LaneLog _lanes;

    public RingFixture(Boxer[] boxers, Rival[] rivals, Action? buildMore = null, float finishZ = FinishZ)
    {
        Harness = HeadlessHarness.Start(scenes => scenes.Register(SceneName, () =>
        {
            Build(boxers, rivals, finishZ);
            buildMore?.Invoke();
        }));
        _onComplete = () => Outcome = "complete";
        _onFailed = () => Outcome = "failed";
        ZoLevelManager.onLevelComplete += _onComplete;
        ZoLevelManager.onLevelFailed += _onFailed;
        Harness.LoadScene(SceneName);
        Harness.Step();
        Board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < boxers.Length; i++)
        {
            Board.SpawnBaseObject(i + 1, Tile(boxers[i].Tile));
        }
        Enemies = SceneObject.FindAll<PunchingEnemy>().OrderBy(e => e.Name, StringComparer.Ordinal).ToArray();
        _lanes = new SceneObject("Lane log").AddComponent<LaneLog>();
        Harness.Step();
    }

    public HeadlessHarness Harness { get; }

    public ZoMergerPlayerBase Board { get; }

    public PunchingEnemy[] Enemies { get; }

    public PunchingMatchManager Manager => PunchingMatchManager.Instance!;

    /// <summary>"complete", "failed" or null while the level runs.</summary>
    public string? Outcome { get; private set; }

    /// <summary>The last arrived count the goal texts were given.</summary>
    public int GoalsShown => _lanes.Goals;

    /// <summary>Each lane event raised, as "Pause 8" or "UnPause 8".</summary>
    public IReadOnlyList<string> LaneEvents => _lanes.Events;

    public ZoTile Tile(int id) => Array.Find(Board.tiles, t => t.id.id == id)!;

    /// <summary>The match agent that came from the board agent on tile <paramref name="tileId"/>.</summary>
    public PunchingAgent Agent(int tileId) => Tile(tileId).GetComponent<ZoPreviousTile>()!.Agent as PunchingAgent
        ?? throw new InvalidOperationException($"Tile {tileId} has no match agent.");

    public void Fight()
    {
        MergerEvent.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);
        Harness.Step();
    }

    /// <summary>Steps until the level ends; false when it has not after <paramref name="seconds"/>.</summary>
    public bool PlayToEnd(float seconds = 20f) => Harness.RunUntil(() => Outcome is not null, seconds);

    public void Dispose()
    {
        ZoLevelManager.onLevelComplete -= _onComplete;
        ZoLevelManager.onLevelFailed -= _onFailed;
        Harness.Dispose();
    }

    private static Vector3 TilePosition(int id) =>
        new(((id - 1) % 3 - 1) * TileSpacing, 0f, ((id - 1) / 3 - 1) * TileSpacing);

    private static void Build(Boxer[] boxers, Rival[] rivals, float finishZ)
    {
        new SceneObject("Level manager").AddComponent<ZoLevelManager>();
        ZoMergerPlayerBase board = BuildBoard(boxers);
        new SceneObject("Match manager").AddComponent<PunchingMatchManager>().connectedBase = board;
        for (int i = 0; i < rivals.Length; i++)
        {
            BuildEnemy(i, rivals[i]);
        }
        var finish = new SceneObject("Finish line");
        finish.Transform.Position = new Vector3(0f, 1f, finishZ);
        BoxCollider volume = finish.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f * TileSpacing + 1f, 2f, 0.5f);
        finish.AddComponent<PunchingFinishLine>();
    }

    private static ZoMergerPlayerBase BuildBoard(Boxer[] boxers)
    {
        var data = new ZoMergerDataSo();
        data.mergerData = boxers.Select((boxer, i) => new ZoMergerDataSo.MergerData
        {
            id = i + 1,
            template = BoardAgentTemplate(i + 1, boxer),
            agentData = new AgentDataSo { LevelNumber = i + 1, Name = $"Boxer {i + 1}" },
        }).ToArray();

        var baseObject = new SceneObject("Player base");
        ZoMergerPlayerBase board = baseObject.AddComponent<ZoMergerPlayerBase>();
        board.id = new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player);
        board.data = data;
        var tiles = new ZoTile[9];
        var links = new ZoPreviousTile[9];
        for (int id = 1; id <= 9; id++)
        {
            var tileObject = new SceneObject($"Tile {id}", baseObject.Transform);
            tileObject.Transform.Position = TilePosition(id);
            ZoTile tile = tileObject.AddComponent<ZoTile>();
            tile.id = new ZoTile.TileId(id);
            tile.hasBase = true;
            tile.placementPosition = tileObject.Transform;
            var destination = new SceneObject($"Destination {id}");
            destination.Transform.Position = TilePosition(id) with { Z = DestinationZ };
            tileObject.AddComponent<ZoDestinationHolder>().SetDestination(destination.Transform);
            links[id - 1] = tileObject.AddComponent<ZoPreviousTile>();
            tiles[id - 1] = tile;
        }
        // The tile behind each tile in its column is the one a row nearer the camera.
        for (int i = 3; i < 9; i++)
        {
            links[i].previousTile = links[i - 3];
        }
        board.tiles = tiles;
        baseObject.AddComponent<ZoTileDataSavingSystem>().tilesBase = board;
        return board;
    }

    private static Template BoardAgentTemplate(int level, Boxer boxer) => new($"Board boxer {level}", () =>
    {
        var root = new SceneObject($"Board boxer {level}");
        PunchingMergeableObject mergeable = root.AddComponent<PunchingMergeableObject>();
        mergeable.id = new ZoMergeableObject.MergeableObjectId(level, ZoMergerConstants.Enums.Sports.Punching);
        mergeable.movableObject = root.AddComponent<ZoMovableObject>();
        PunchingAgentSpawner spawner = root.AddComponent<PunchingAgentSpawner>();
        spawner.templatesToSpawn = [MatchAgentTemplate(level, boxer)];
        mergeable.punchingAgentSpawner = spawner;
        mergeable.spawnAbleObject = spawner;
        return root;
    });

    private static Template MatchAgentTemplate(int level, Boxer boxer) => new($"Boxer {level}", () =>
    {
        var root = new SceneObject($"Boxer {level}");
        (RigidBody body, BoxCollider bodyCollider) = FighterKit.KinematicBox(root, new Vector3(0.6f, 2f, 0.6f));
        ZoColliderHandler colliderHandler = root.AddComponent<ZoColliderHandler>();
        colliderHandler.collider = bodyCollider;
        ZoHealth health = FighterKit.Health(root, boxer.Health);
        ZoNavmeshAgentController controller = FighterKit.Navigation(root, 4f);
        PunchingAgentAnimationManager animations = root.AddComponent<PunchingAgentAnimationManager>();
        animations.animator = root.AddComponent<Animator>();
        animations.navAgent = controller;

        PunchingAgent agent = root.AddComponent<PunchingAgent>();
        agent.health = health;
        agent.colliderHandler = colliderHandler;
        agent.rb = body;
        agent.navmeshAgentController = controller;
        agent.animationManager = animations;
        agent.damageAmount = boxer.Damage;
        agent.damageDelay = boxer.Delay;

        var reach = new SceneObject("Reach", root.Transform);
        reach.Transform.LocalPosition = new Vector3(0f, 1f, 0.6f);
        BoxCollider reachCollider = reach.AddComponent<BoxCollider>();
        reachCollider.IsTrigger = true;
        reachCollider.Size = new Vector3(1f, 1f, 0.6f);
        reach.AddComponent<PunchingTrigger>();
        return root;
    });

    private static void BuildEnemy(int index, Rival rival)
    {
        var root = new SceneObject($"Enemy {index}") { Tag = ZoConstants.Tags.Enemy };
        root.Transform.Position = new Vector3(rival.X, 0f, rival.Z);
        root.Transform.Rotation = Rotations.Euler(0f, 180f, 0f);
        (RigidBody body, BoxCollider bodyCollider) = FighterKit.KinematicBox(root, new Vector3(0.5f, 2f, 0.5f));
        ZoColliderHandler colliderHandler = root.AddComponent<ZoColliderHandler>();
        colliderHandler.collider = bodyCollider;
        ZoHealth health = FighterKit.Health(root, rival.Health);
        PunchingAgentAnimationManager animations = root.AddComponent<PunchingAgentAnimationManager>();
        animations.animator = root.AddComponent<Animator>();
        PunchingEnemy enemy = root.AddComponent<PunchingEnemy>();
        enemy.health = health;
        enemy.colliderHandler = colliderHandler;
        enemy.rb = body;
        enemy.animationManager = animations;
        enemy.damageAmount = rival.Damage;
        enemy.damageDelay = rival.Delay;
    }

    /// <summary>Records the lane events and the arrived count sent to the goal texts.</summary>
    private sealed class LaneLog : Component, IZoEventListener<ZoPreviousTileEvent>, IZoEventListener<BasketBallPlayerGoalsEvent>
    {
        public List<string> Events { get; } = [];

        public int Goals { get; private set; }

        public void OnZoEvent(ZoPreviousTileEvent e)
        {
            if (e.EventType is PreviousTileEventType.PauseAgent or PreviousTileEventType.UnPauseAgent)
            {
                Events.Add($"{(e.EventType == PreviousTileEventType.PauseAgent ? "Pause" : "UnPause")} {e.TileId.id}");
            }
        }

        public void OnZoEvent(BasketBallPlayerGoalsEvent e) => Goals = e.Goals;

        protected override void OnEnable()
        {
            this.ZoEventStartListening<ZoPreviousTileEvent>();
            this.ZoEventStartListening<BasketBallPlayerGoalsEvent>();
        }

        protected override void OnDisable()
        {
            this.ZoEventStopListening<ZoPreviousTileEvent>();
            this.ZoEventStopListening<BasketBallPlayerGoalsEvent>();
        }
    }
}
