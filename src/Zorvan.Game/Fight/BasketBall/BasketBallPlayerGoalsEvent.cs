using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>The goal count of the basketball match changed.</summary>
public struct BasketBallPlayerGoalsEvent
{
    private static BasketBallPlayerGoalsEvent _e;

    static BasketBallPlayerGoalsEvent() => StaticState.Register(static () => _e = default);

    public int Goals;

    public static void UpdateText(int goals)
    {
        _e.Goals = goals;
        ZoEventManager.TriggerEvent(_e);
    }
}
