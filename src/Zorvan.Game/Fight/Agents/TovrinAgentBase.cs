using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;

namespace Zorvan.Game.Fight.Agents;

/// <summary>What the board holds of a match agent: it can be paused and resumed while its lane is blocked.</summary>
public abstract class TovrinAgentBase : Component
{
    public virtual void PauseAgent() => Log.Info("Agent Paused");

    public virtual void UnpauseAgent() => Log.Info("Agent UnPaused");
}
