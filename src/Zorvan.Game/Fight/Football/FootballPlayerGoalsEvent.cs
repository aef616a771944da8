/*
 * Sends the match's whole goal total, not an increment, through one shared instance, after a goal
 * and when the score is reset.
 */
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>The goal count of the football match changed.</summary>
public struct FootballPlayerGoalsEvent
{
    private static FootballPlayerGoalsEvent _e;

    static FootballPlayerGoalsEvent() => StaticState.Register(static () => _e = default);

    public int Goals;

    public static void UpdateText(int goals)
    {
        _e.Goals = goals;
        ZoEventManager.TriggerEvent(_e);
    }
}
