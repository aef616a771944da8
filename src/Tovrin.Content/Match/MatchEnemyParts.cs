using Tovrin.Content.Fighters;
using Zorvan.Engine.Animation;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;

namespace Tovrin.Content.Match;

/// <summary>The sport-neutral body of an enemy as <see cref="MatchEnemies"/> builds it, for the sport to dress.</summary>
public sealed class MatchEnemyParts
{
    public required SceneObject Root { get; init; }

    /// <summary>The enemy's tile on the enemy base, 0 to 8, front row first.</summary>
    public required int Tile { get; init; }

    public required bool IsBoss { get; init; }

    /// <summary>Level number, health and damage of the enemy.</summary>
    public required AgentDataSo Data { get; init; }

    public required PlayerRig Rig { get; init; }

    public required Animator Animator { get; init; }

    public required PlayerPose Pose { get; init; }

    /// <summary>Kinematic and gravity-free, so agents' triggers meet it while it stands at its post.</summary>
    public required RigidBody Body { get; init; }

    public required ZoColliderHandler BodyCollider { get; init; }

    public required ZoHealth Health { get; init; }

    /// <summary>The enemy's bar on the match canvas; it starts hidden and the sport shows it when the fight starts.</summary>
    public required ZoHealthBar HealthBar { get; init; }

    /// <summary>A point at the top of the head, where throws at a boss aim.</summary>
    public required Transform Head { get; init; }

    public required AgentLevelHandler Labels { get; init; }
}
