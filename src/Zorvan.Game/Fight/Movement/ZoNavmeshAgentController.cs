using System.Numerics;

namespace Zorvan.Game.Fight.Movement;

/// <summary>Runs a fighter over the court through its navigation agent; its speed drives the run animation.</summary>
public class ZoNavmeshAgentController : ZoNavmeshAgentBase
{
    public override void UpdatePosition(bool updatePosition)
    {
        if (agent is not null)
        {
            agent.UpdatePosition = updatePosition;
        }
    }

    public override void UpdateRotation(bool updateRotation)
    {
        if (agent is not null)
        {
            agent.UpdateRotation = updateRotation;
        }
    }

    public override void SetDestination(Vector3 destination, bool startAgent)
    {
        if (agent is null)
        {
            return;
        }
        agent.SetDestination(destination);
        if (startAgent)
        {
            StartAgent();
        }
    }

    public override void StartAgent()
    {
        if (agent is not null)
        {
            agent.IsStopped = false;
        }
    }

    public override void StopAgent()
    {
        if (agent is not null)
        {
            agent.IsStopped = true;
        }
    }

    public override void EnableAgent()
    {
        if (agent is not null)
        {
            agent.Enabled = true;
        }
    }

    public override void DisableAgent()
    {
        if (agent is not null)
        {
            agent.Enabled = false;
        }
    }

    /// <summary>How fast the agent is moving now, units per second (also for an agent whose speed setting is 0).</summary>
    public override float GetSpeed() => agent?.Velocity.Length() ?? 0f;

    public override void ResetPath()
    {
        if (agent is null)
        {
            return;
        }
        agent.IsStopped = true;
        agent.ResetPath();
    }
}
