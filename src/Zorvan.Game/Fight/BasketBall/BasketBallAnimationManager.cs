using Zorvan.Game.Fight.Agents;
using Zorvan.Game.Fight.Movement;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>Animation states of a basketball player; the run speed comes from its navigation agent.</summary>
public class BasketBallAnimationManager : ZoSportAnimationManager<BasketBallAnimations>
{
    public ZoNavmeshAgentBase? navAgent;

    protected override bool TryGetRunSpeed(out float speed)
    {
        speed = navAgent?.GetSpeed() ?? 0f;
        return navAgent is not null;
    }
}
