using System.Numerics;
using Zorvan.Engine.Navigation;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Movement;

/// <summary>What the fighters ask of a navigation agent.</summary>
public abstract class ZoNavmeshAgentBase : Component
{
    public NavigationAgent? agent;

    /// <summary>Authored with the agent; moving the object is switched through <see cref="UpdatePosition"/>.</summary>
    public bool updatePosition;

    /// <summary>Authored with the agent; turning the object is switched through <see cref="UpdateRotation"/>.</summary>
    public bool updateRotation;

    public abstract void UpdatePosition(bool updatePosition);

    public abstract void UpdateRotation(bool updateRotation);

    public abstract void SetDestination(Vector3 destination, bool startAgent);

    public abstract void StartAgent();

    public abstract void StopAgent();

    public abstract void EnableAgent();

    public abstract void DisableAgent();

    public abstract float GetSpeed();

    public abstract void ResetPath();
}
