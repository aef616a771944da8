using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Merge.Bases;

namespace Tovrin.Content.Developer;

/// <summary>
/// Developer scene for the fight pieces: two board agents at the back spawn their match agents, which run to their
/// spots on the court; the player's shooter then throws the ball along a curve at the enemy, whose health bar drains
/// with every hit.
/// </summary>
public static class SandboxFightScene
{
    public const string Name = "Sandbox Fight";

    private static readonly Color _barBack = Color.FromHex("#1E2A44E6");
    private static readonly Color _barRim = Color.FromHex("#FFFFFF");
    private static readonly Color _barPlayer = Color.FromHex("#4CD37A");
    private static readonly Color _barEnemy = Color.FromHex("#FF5D5D");

    public static void Build()
    {
        Daylight.SkyCamera(fadeStart: 14f, fadeEnd: 48f);
        Daylight.Rig("Fight", new Vector3(0f, 8.2f, -9.8f), focus: new Vector3(0f, 0.6f, 1.2f));
        Daylight.Sun(52f, -35f, shadowStrength: 0.5f);
        BuildCourt();
        var canvas = new SceneObject("Fight Canvas");
        canvas.AddComponent<ScreenCanvas>();

        BasketBallAgentSpawner shooter = BoardAgent("Shooter Board Agent", new Vector3(-2.2f, 0f, -2.2f), 1, FighterTeam.Player, canvas);
        BasketBallAgentSpawner target = BoardAgent("Target Board Agent", new Vector3(2.2f, 0f, -2.2f), 2, FighterTeam.Enemy, canvas);
        Spot(1, new Vector3(-1.8f, 0f, 0.6f));
        Spot(2, new Vector3(1.6f, 0f, 4.4f));

        var director = new SceneObject("Fight Director").AddComponent<SandboxFightDirector>();
        director.shooterSpawner = shooter;
        director.targetSpawner = target;
        director.ball = BuildBall();
    }

    private static void BuildCourt()
    {
        // Flat slabs just above the grass, each top a hair above what it lies on, so nothing flickers.
        Shapes.Add(null, "Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), new Vector3(16f, 1f, 16f), Palette.Grass);
        Shapes.Add(null, "Court", PrimitiveShape.Cube, new Vector3(0f, 0f, 2.6f), new Vector3(7.2f, 0.01f, 7.6f), Palette.Court);
        Shapes.Add(null, "Centre Line", PrimitiveShape.Cube, new Vector3(0f, 0f, 2.6f), new Vector3(7.2f, 0.016f, 0.08f), Palette.CourtLine);
        Shapes.Add(null, "Board", PrimitiveShape.Cube, new Vector3(0f, 0f, -2.2f), new Vector3(6.4f, 0.01f, 1.8f), Palette.GrassDark);
    }

    // A board tile with a board agent on it; the agent's spawner makes the match agent and its health bar.
    private static BasketBallAgentSpawner BoardAgent(string name, Vector3 position, int spotId, FighterTeam team, SceneObject canvas)
    {
        var tileObject = new SceneObject($"Tile {spotId}");
        tileObject.Transform.Position = position;
        ZoTile tile = tileObject.AddComponent<ZoTile>();
        tile.id = new ZoTile.TileId(spotId);
        tileObject.AddComponent<ZoDestinationHolder>().destinationId = spotId;
        Shapes.Add(tileObject.Transform, "Tile Pad", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(1.1f, 0.018f, 1.1f), Palette.CourtLine);

        var board = new SceneObject(name);
        board.Transform.Position = position;
        BasketBallAgentSpawner spawner = board.AddComponent<BasketBallAgentSpawner>();
        spawner.spawnAt = board.Transform;
        spawner.SetTile(tile);
        spawner.templatesToSpawn = [FighterTemplate(team == FighterTeam.Player ? "Shooter" : "Target", team, canvas)];
        return spawner;
    }

    private static Template FighterTemplate(string name, FighterTeam team, SceneObject canvas) => new(name, () =>
    {
        SceneObject fighter = SportsPlayerBuilder.Build(name, team);
        NavigationAgent agent = fighter.AddComponent<NavigationAgent>();
        agent.Speed = 2.6f;
        agent.Acceleration = 10f;
        agent.AngularSpeed = 540f;
        ZoNavmeshAgentController nav = fighter.AddComponent<ZoNavmeshAgentController>();
        nav.agent = agent;

        Animator animator = fighter.AddComponent<Animator>();
        BasketBallAnimationManager animation = fighter.AddComponent<BasketBallAnimationManager>();
        animation.animator = animator;
        animation.navAgent = nav;
        PlayerPose pose = fighter.AddComponent<PlayerPose>();
        pose.animator = animator;
        pose.rig = fighter.GetComponent<PlayerRig>();
        pose.moves = SportPoses.BasketBall;

        ZoHealth health = fighter.AddComponent<ZoHealth>();
        var chest = new SceneObject("Chest", fighter.Transform);
        chest.Transform.LocalPosition = new Vector3(0f, 1.15f, 0f);
        fighter.AddComponent<ZoHittablePoint>().hittablePoint = chest.Transform;

        SandboxFighter sandboxFighter = fighter.AddComponent<SandboxFighter>();
        sandboxFighter.navmeshAgentController = nav;
        sandboxFighter.animationManager = animation;
        sandboxFighter.health = health;

        HealthBar(canvas, fighter, health, team);
        return fighter;
    });

    private static void HealthBar(SceneObject canvas, SceneObject fighter, ZoHealth health, FighterTeam team)
    {
        var rim = new SceneObject($"{fighter.Name} Health Bar", canvas.Transform);
        rim.AddComponent<ScreenRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(236f, 44f));
        ScreenImage rimImage = rim.AddComponent<ScreenImage>();
        rimImage.color = _barRim;
        rimImage.cornerRadius = 22f;
        rimImage.blocksPointer = false;
        rim.AddComponent<OverheadFollower>().target = fighter.Transform;

        var back = new SceneObject("Back", rim.Transform);
        back.AddComponent<ScreenRect>().Stretch(5f);
        ScreenImage backImage = back.AddComponent<ScreenImage>();
        backImage.color = _barBack;
        backImage.cornerRadius = 17f;
        backImage.blocksPointer = false;

        var fill = new SceneObject("Fill", rim.Transform);
        fill.AddComponent<ScreenRect>().Stretch(8f);
        ScreenImage fillImage = fill.AddComponent<ScreenImage>();
        fillImage.color = team == FighterTeam.Player ? _barPlayer : _barEnemy;
        fillImage.cornerRadius = 14f;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.blocksPointer = false;

        ZoHealthBar bar = rim.AddComponent<ZoHealthBar>();
        bar.health = health;
        bar.filler = fillImage;
    }

    private static void Spot(int id, Vector3 position)
    {
        var spot = new SceneObject($"Spot {id}");
        spot.Transform.Position = position;
        spot.AddComponent<SandboxSpot>().id = id;
        Shapes.Add(spot.Transform, "Spot Ring", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.9f, 0.014f, 0.9f), Palette.White);
        Shapes.Add(spot.Transform, "Spot Centre", PrimitiveShape.Cylinder, new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.018f, 0.7f), Palette.Court);
    }

    private static ZoBezierCurve BuildBall()
    {
        PrimitiveRenderer renderer = Shapes.Add(null, "Ball", PrimitiveShape.Sphere, new Vector3(-2.6f, 0.25f, 0.2f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Ball, blobShadow: true);
        SceneObject ball = renderer.SceneObject;
        RigidBody body = ball.AddComponent<RigidBody>();
        body.Bounciness = 0.45f;
        body.Drag = 0.4f;
        SphereCollider collider = ball.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        ball.AddComponent<ZoColliderHandler>().collider = collider;
        ZoBezierCurve curve = ball.AddComponent<ZoBezierCurve>();
        curve.rigidBody = body;
        curve.kickForce = 9f;
        curve.duration = 1.1f;
        return curve;
    }
}
