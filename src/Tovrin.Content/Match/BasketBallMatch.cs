using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Screens;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using static Tovrin.Content.Screens.ScreenKit;
using Ball = Zorvan.Game.Fight.BasketBall.BasketBall;

namespace Tovrin.Content.Match;

/// <summary>
/// The basketball match of a level scene: shooting players with a ball in the hand, enemies that tackle, nine
/// shooting spots under the hoop (one per board tile, the front row's nearest the hoop) with their launchers, the
/// throw queue, the score keeper, the goals HUD, the boss banner and the tutorial's complete panel.
/// </summary>
public sealed class BasketBallMatch : IMatchSport
{
    /// <summary>One ball look per agent level, from the plain orange ball up to a gold one.</summary>
    public static readonly Color[] BallColours =
    [
        Palette.Ball,
        Color.FromHex("#FF6B35"),
        Color.FromHex("#E8505B"),
        Palette.Candy,
        Palette.Grape,
        Palette.TeamBlue,
        Palette.Mint,
        Palette.Sun,
    ];

    private static readonly Color _boss = Color.FromHex("#E8505B");

    private readonly Template[] _balls;
    private BasketBallLevelManager? _levelManager;

    public BasketBallMatch() => _balls = BallColours.Select((colour, i) => BallTemplate(i, colour)).ToArray();

    /// <summary>World point of the shooting spot of board tile <paramref name="tileId"/> (1 to 9, back row first).</summary>
    public static Vector3 SpotPosition(int tileId)
    {
        int row = (tileId - 1) / MatchLanes.Columns;
        int column = (tileId - 1) % MatchLanes.Columns;
        // The front row runs first and shoots from nearest the hoop, so the rows behind never pass a shooter.
        float z = 6.95f + 0.5f * row;
        float x = (column - 1) * (1.65f - 0.2f * row);
        return new Vector3(x, 0f, z);
    }

    public ZoMergerLevelManager AddLevelManager(SceneObject managers) => _levelManager = managers.AddComponent<BasketBallLevelManager>();

    public ZoMergerPlayerBase AddPlayerBase(SceneObject baseObject) => baseObject.AddComponent<BasketBallPlayerBase>();

    public ZoMergerGameplayUIManager AddGameplayUi(SceneObject managers, SceneObject hud, SceneObject panels)
    {
        BasketBallGameplayUiManager ui = managers.AddComponent<BasketBallGameplayUiManager>();
        ui.levelCompletePanelWithoutMultiplier = LevelScreen.BuildCompletePanel(panels, "Level Complete Panel Without Multiplier");
        // A bold outlined line under PLAY, clear of the board and the boss, shown in boss levels from the level's start
        // until play begins; it lies beneath the home screen, whose title card takes the same place.
        ScreenText banner = Label("Boss Banner", hud, Bottom, new Vector2(0f, LevelScreen.TitleCardY), new Vector2(620f, 64f), "BOSS FIGHT!", 52f, Color.White, shadow: true);
        banner.Transform.SetAsFirstSibling();
        banner.outlineColor = _boss;
        banner.outlineWidth = 10f;
        banner.SceneObject.SetActive(false);
        ui.bossLevelText = banner;
        return ui;
    }

    public void DressAgent(MatchAgentParts agent)
    {
        BasketBallAnimationManager animation = agent.Root.AddComponent<BasketBallAnimationManager>();
        animation.animator = agent.Animator;
        animation.navAgent = agent.Navigation;

        PrimitiveRenderer heldBall = Shapes.Add(agent.Rig.armRight, "Held Ball", PrimitiveShape.Sphere, new Vector3(0f, -0.62f, 0.12f), new Vector3(0.34f), BallColours[BallIndex(agent.LevelId)]);

        BasketBallAgent player = agent.Root.AddComponent<BasketBallAgent>();
        player.navmeshAgentController = agent.Navigation;
        player.animationManager = animation;
        player.rb = agent.Body;
        player.health = agent.Health;
        player.colliderHandler = agent.BodyCollider;
        player.agentId = agent.Data.LevelNumber;
        player.agentLevelHandler = agent.Labels;
        player.damageAmount = agent.Data.Damage;
        player.fakeBasketBall = heldBall.SceneObject;
        player.handTransform = agent.Hand;
        player.basketBallIndex = BallIndex(agent.LevelId);
        player.bossThrowBallTemplate = _balls[player.basketBallIndex];

        agent.Trigger.SceneObject.AddComponent<BasketBallTrigger>();
    }

    public void DressEnemy(MatchEnemyParts enemy)
    {
        BasketBallAnimationManager animation = enemy.Root.AddComponent<BasketBallAnimationManager>();
        animation.animator = enemy.Animator;
        BasketBallEnemy component = enemy.Root.AddComponent<BasketBallEnemy>();
        component.agentId = enemy.Data.LevelNumber;
        component.agentLevelHandler = enemy.Labels;
        component.health = enemy.Health;
        component.colliderHandler = enemy.BodyCollider;
        component.damageAmount = enemy.Data.Damage;
        // Every tackle, and every ball on a boss, pays the level's share of its spawn price.
        component.pointsOnCollision = enemy.Data.RewardOnCollision;
        component.animationManager = animation;
        component.rb = enemy.Body;
        component.isBoss = enemy.IsBoss;
        component.head = enemy.Head;
        component.healthBar = enemy.HealthBar;
    }

    public void BuildCourt(MatchCourt court)
    {
        var match = new SceneObject("Basketball Match");
        BasketBallMatchManager manager = match.AddComponent<BasketBallMatchManager>();
        manager.targetGoals = court.Level.targetGoals;
        BasketBallManager layers = match.AddComponent<BasketBallManager>();
        layers.playerLayerMask = LayerMask.Everything;
        layers.enemyLayerMask = LayerMask.Everything;
        if (_levelManager is not null)
        {
            _levelManager.boss = court.Enemies.FirstOrDefault(e => e.IsBoss)?.Root.GetComponent<BasketBallEnemy>();
        }

        var spots = new SceneObject("Shooting Spots");
        BasketBallSpawnerHandler queue = spots.AddComponent<BasketBallSpawnerHandler>();
        queue.connectedBase = court.Board;
        foreach (Zorvan.Game.Merge.Bases.ZoTile tile in court.Board.tiles)
        {
            BuildSpot(spots.Transform, tile.id.id);
        }

        GoalsHud.Build<BasketBallPlayerGoals, BasketBallTargetGoals>(court.Hud, Palette.Ball, court.Level.targetGoals);
    }

    private static int BallIndex(int levelId) => Math.Clamp(levelId - 1, 0, BallColours.Length - 1);

    // Each launcher takes the hoop from the scene's ending point when the level starts.
    private void BuildSpot(Transform parent, int id)
    {
        var spotObject = new SceneObject($"Spot {id}", parent);
        spotObject.Transform.Position = SpotPosition(id);
        // A painted dot on the floor where the player stops to shoot.
        Shapes.Add(spotObject.Transform, "Spot Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0.016f, 0f), new Vector3(0.5f, 0.004f, 0.5f), Palette.CourtLine);
        Shapes.Add(spotObject.Transform, "Spot Centre", PrimitiveShape.Cylinder, new Vector3(0f, 0.018f, 0f), new Vector3(0.36f, 0.004f, 0.36f), Palette.Ball);
        SphereCollider volume = spotObject.AddComponent<SphereCollider>();
        volume.Radius = 0.35f;
        volume.Center = new Vector3(0f, 0.5f, 0f);
        volume.IsTrigger = true;
        ZoColliderHandler handler = spotObject.AddComponent<ZoColliderHandler>();
        handler.collider = volume;

        var launchPoint = new SceneObject("Launch Point", spotObject.Transform);
        launchPoint.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        BasketBallSpawner launcher = spotObject.AddComponent<BasketBallSpawner>();
        launcher.templatesToSpawn = _balls;
        launcher.startingPoint = launchPoint.Transform;
        launcher.basketBallThrowSound = GameSounds.Throw;

        BasketBallSpotHandler spot = spotObject.AddComponent<BasketBallSpotHandler>();
        spot.id = id;
        spot.basketBallSpawner = launcher;
        spot.colliderHandler = handler;
    }

    private Template BallTemplate(int index, Color colour) => new($"Basketball {index}", () =>
    {
        PrimitiveRenderer renderer = Shapes.Add(null, $"Basketball {index}", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.44f), colour, blobShadow: true);
        SceneObject ball = renderer.SceneObject;
        Shapes.Add(ball.Transform, "Seam", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.02f, 0.06f, 1.02f), Palette.Shorts);
        BallFlight flight = BallFlight.Add(ball, bounciness: 0.55f, drag: 0.3f, kickForce: 3.5f, duration: 1.1f);
        Ball basketBall = ball.AddComponent<Ball>();
        basketBall.rb = flight.Body;
        basketBall.bezierCurve = flight.Curve;
        basketBall.crowdFxOnGoal = GameSounds.CrowdCheer;
        return ball;
    });
}
