using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Match;

/// <summary>
/// The sport-neutral body of a match agent as <see cref="MatchAgents"/> builds it, handed to the sport so it can
/// add its own components and wire them to these parts.
/// </summary>
public sealed class MatchAgentParts
{
    public required SceneObject Root { get; init; }

    /// <summary>The agent level id in the sport's table.</summary>
    public required int LevelId { get; init; }

    /// <summary>The level's card data: its number, health and damage.</summary>
    public required AgentDataSo Data { get; init; }

    public required PlayerRig Rig { get; init; }

    public required Animator Animator { get; init; }

    public required PlayerPose Pose { get; init; }

    public required NavigationAgent NavigationAgent { get; init; }

    public required ZoNavmeshAgentController Navigation { get; init; }

    /// <summary>Kinematic and gravity-free: the navigation agent moves the body, the body reports contacts.</summary>
    public required RigidBody Body { get; init; }

    public required ZoColliderHandler BodyCollider { get; init; }

    public required ZoHealth Health { get; init; }

    /// <summary>The trigger child just ahead of the chest, which meets enemies before the body does.</summary>
    public required ZoColliderHandler Trigger { get; init; }

    /// <summary>The right hand, where a held ball sits and throws start.</summary>
    public required Transform Hand { get; init; }

    public required AgentLevelHandler Labels { get; init; }
}
