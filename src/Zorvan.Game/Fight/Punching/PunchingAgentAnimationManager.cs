using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Movement;

namespace Zorvan.Game.Fight.Punching;

/// <summary>Animation states of a boxer; the run speed comes from its navigation agent.</summary>
public class PunchingAgentAnimationManager : ZoSportAnimationManager<PunchingAgentAnimations>
{
    public ZoNavmeshAgentBase? navAgent;

    protected override bool TryGetRunSpeed(out float speed)
    {
        speed = navAgent?.GetSpeed() ?? 0f;
        return navAgent is not null;
    }
}
