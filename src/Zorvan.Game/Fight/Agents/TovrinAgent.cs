using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Particles;
using Zorvan.Engine.Physics;
using Zorvan.Game.Fight.Health;
using Zorvan.Game.Fight.Movement;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Agents;

/// <summary>
/// Base of every match agent. It listens for its sport's spawn record from its enable hook to its disable hook;
/// every agent of the sport hears every record, and only the one the record names takes it.
/// </summary>
public abstract class TovrinAgent<TShareableData, TAnimation> : TovrinAgentBase, IZoEventListener<SpawnableObjectEvent<TShareableData>>
    where TAnimation : struct, Enum
{
    public ZoNavmeshAgentController? navmeshAgentController;

    public ZoAnimationManagerBase<TAnimation>? animationManager;

    /// <summary>Made kinematic and gravity-free when the agent dies.</summary>
    public RigidBody? rb;

    /// <summary>Whether this sport's agent has health; set by the sport agent's constructor.</summary>
    protected bool hasHealth;

    /// <summary>Whether this sport's agent switches its body collider; set by the sport agent's constructor.</summary>
    protected bool hasColliderHandler;

    /// <summary>Whether this sport's agent plays effects; set by the sport agent's constructor.</summary>
    protected bool hasFX;

    public ZoHealth? health;

    public ZoColliderHandler? colliderHandler;

    /// <summary>A burst effect authored on the template; the match itself never plays it.</summary>
    public ParticleEmitter? explosion;

    /// <summary>Where the authored burst effect sits.</summary>
    public Transform? explosionTransform;

    /// <summary>The board agent that created this agent.</summary>
    public SceneObject? SpawnedBy { get; protected set; }

    /// <summary>The board tile the creator stood on.</summary>
    public ZoTile? Tile { get; protected set; }

    public ZoAnimationManagerBase<TAnimation>? AnimationManager => animationManager;

    public ZoNavmeshAgentController? NavmeshNavmeshAgentController => navmeshAgentController;

    /// <summary>
    /// Whether the agent still has health left. It hides the component's "not destroyed" flag only inside the agent
    /// classes: the engine and every other class read a component's <c>IsAlive</c> through the component type and
    /// still get "not destroyed".
    /// </summary>
    protected new bool IsAlive => health is not null && health.CurrentHealth > 0f;

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    /// <summary>Sends the agent to a world point, playing its run.</summary>
    public abstract void SetDestination(Vector3 agentDestination);

    public abstract void OnZoEvent(SpawnableObjectEvent<TShareableData> eventData);

    /// <summary>Takes the spawner and tile from a record that names this agent's object; false for anyone else's record.</summary>
    protected bool TryTakeSpawnRecord(SceneObject? spawnedObj, SceneObject? spawnedBy, ZoTile? tile)
    {
        if (!ReferenceEquals(spawnedObj, SceneObject))
        {
            return false;
        }
        SpawnedBy = spawnedBy;
        Tile = tile;
        return true;
    }
}
