using System.Numerics;
using Tovrin.Content.Building;
using Tovrin.Content.Effects;
using Tovrin.Content.Fighters;
using Tovrin.Content.Sounds;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Punching;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Match;

/// <summary>
/// The punching level's match: the plain merge-mode managers and board, boxers in blue with red gloves against
/// enemies in red with dark gloves, each tile's lane running straight down the ring to a finish line across all
/// lanes beyond the enemies, and every tile's destination just past it.
/// </summary>
public sealed class PunchingMatch : IMatchSport
{
    /// <summary>Depth of the finish line: beyond the enemy base's back row, before the far ropes.</summary>
    public const float FinishLineZ = 7.35f;

    /// <summary>Depth of every lane's destination, past the finish line, so every boxer left standing crosses it.</summary>
    public const float DestinationZ = 7.8f;

    /// <summary>Width of the finish line: the whole ring, so no lane can miss it.</summary>
    public const float FinishLineWidth = 7f;

    public ZoMergerLevelManager AddLevelManager(SceneObject managers) => managers.AddComponent<ZoMergerLevelManager>();

    public ZoMergerPlayerBase AddPlayerBase(SceneObject baseObject) => baseObject.AddComponent<ZoMergerPlayerBase>();

    public ZoMergerGameplayUIManager AddGameplayUi(SceneObject managers, SceneObject hud, SceneObject panels) =>
        managers.AddComponent<ZoMergerGameplayUIManager>();

    public void DressAgent(MatchAgentParts agent)
    {
        PunchingAgentAnimationManager animations = agent.Root.AddComponent<PunchingAgentAnimationManager>();
        animations.animator = agent.Animator;
        animations.navAgent = agent.Navigation;

        PunchingAgent boxer = agent.Root.AddComponent<PunchingAgent>();
        boxer.navmeshAgentController = agent.Navigation;
        boxer.animationManager = animations;
        boxer.rb = agent.Body;
        boxer.health = agent.Health;
        boxer.colliderHandler = agent.BodyCollider;
        boxer.damageAmount = agent.Data.Damage;

        agent.Trigger.SceneObject.AddComponent<PunchingTrigger>();
        agent.Labels.SetLevel(agent.Data.LevelNumber);
        AddReaction(agent.Root, agent.Health, agent.Pose, agent.Labels.SceneObject);
    }

    public void DressEnemy(MatchEnemyParts enemy)
    {
        PunchingAgentAnimationManager animations = enemy.Root.AddComponent<PunchingAgentAnimationManager>();
        animations.animator = enemy.Animator;

        PunchingEnemy boxer = enemy.Root.AddComponent<PunchingEnemy>();
        boxer.health = enemy.Health;
        boxer.colliderHandler = enemy.BodyCollider;
        boxer.damageAmount = enemy.Data.Damage;
        boxer.animationManager = animations;
        boxer.rb = enemy.Body;

        // Punching enemies fight without a health bar; their level shows overhead so the player can pick lanes.
        enemy.Labels.SetLevel(enemy.Data.LevelNumber);
        AddReaction(enemy.Root, enemy.Health, enemy.Pose, enemy.Labels.SceneObject);
    }

    public void BuildCourt(MatchCourt court)
    {
        foreach (ZoTile tile in court.Board.tiles)
        {
            var destination = new SceneObject($"Lane End {tile.id.id}");
            destination.Transform.Position = tile.Transform.Position with { Y = 0f, Z = DestinationZ };
            tile.GetComponent<ZoDestinationHolder>()!.SetDestination(destination.Transform);
        }
        BuildFinishLine();
        new SceneObject("Punching Match").AddComponent<PunchingMatchManager>().connectedBase = court.Board;
        // The arrivals count reaches the score pill through the goal texts' event, out of the boxers sent in.
        (_, PunchingBoxersText boxers) = GoalsHud.Build<BasketBallPlayerGoals, PunchingBoxersText>(court.Hud, Palette.TeamRed, target: 1);
        boxers.board = court.Board;
    }

    private static void AddReaction(SceneObject fighter, ZoHealth health, PlayerPose pose, SceneObject labels)
    {
        PunchReaction reaction = fighter.AddComponent<PunchReaction>();
        reaction.health = health;
        reaction.pose = pose;
        SceneObject? marker = fighter.Transform.Find("Marker")?.SceneObject;
        reaction.overhead = marker is null ? [labels] : [labels, marker];
        reaction.thud = GameSounds.Punch;
    }

    private static void BuildFinishLine()
    {
        var line = new SceneObject("Finish Line");
        line.Transform.Position = new Vector3(0f, 0f, FinishLineZ);
        BoxCollider volume = line.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(FinishLineWidth, 2.4f, 0.3f);
        volume.Center = new Vector3(0f, 1.2f, 0f);
        line.AddComponent<PunchingFinishLine>();

        // A chequered strip on the canvas, two posts and a tape between them.
        const int squares = 14;
        float side = FinishLineWidth / squares;
        for (int row = 0; row < 2; row++)
        {
            for (int i = 0; i < squares; i++)
            {
                var colour = (i + row) % 2 == 0 ? Palette.White : Palette.Shorts;
                Vector3 at = new(-FinishLineWidth / 2f + side * (i + 0.5f), 0.015f, (row - 0.5f) * side);
                Shapes.Add(line.Transform, "Chequer", PrimitiveShape.Cube, at, new Vector3(side, 0.006f, side), colour);
            }
        }
        foreach (float x in new[] { -FinishLineWidth / 2f + 0.1f, FinishLineWidth / 2f - 0.1f })
        {
            Shapes.Add(line.Transform, "Finish Post", PrimitiveShape.Cylinder, new Vector3(x, 0.9f, 0f), new Vector3(0.12f, 0.9f, 0.12f), Palette.Sun, blobShadow: true);
        }
        Shapes.Add(line.Transform, "Finish Tape", PrimitiveShape.Cube, new Vector3(0f, 1.7f, 0f), new Vector3(FinishLineWidth - 0.2f, 0.16f, 0.03f), Palette.Sun);
        var label = new SceneObject("Finish Label", line.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        TextLabel text = label.AddComponent<TextLabel>();
        text.text = "FINISH";
        text.size = 0.5f;
        text.color = Palette.Sun;
        text.outlineColor = Palette.LabelRim;

        ArrivalCheer cheer = line.AddComponent<ArrivalCheer>();
        cheer.confettiId = LevelEffects.GoalConfettiId;
        cheer.cheer = GameSounds.CrowdCheer;
    }
}
