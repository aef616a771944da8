/*
 * Each property builds a lookup array in which a state's numeric value is the index of its pose,
 * with Table doing the filling from the property's switch.
 */
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Fight.Punching;

namespace Tovrin.Content.Fighters;

/// <summary>Which body move each sport's animation state shows, indexed by the state's value.</summary>
public static class SportPoses
{
    /// <summary>
    /// States without an arm here fall to Idle, so a newly added state stands still until it is
    /// mapped. Each read builds a new array, so a caller that needs it often should keep the
    /// result.
    /// </summary>
    public static PoseMove[] BasketBall => Table<BasketBallAnimations>(state => state switch
    {
        BasketBallAnimations.Running => PoseMove.Run,
        BasketBallAnimations.Tackle => PoseMove.Tackle,
        BasketBallAnimations.Victory => PoseMove.Victory,
        BasketBallAnimations.Defeat => PoseMove.Defeat,
        BasketBallAnimations.Hit => PoseMove.Hit,
        BasketBallAnimations.Hop => PoseMove.Hop,
        BasketBallAnimations.Throw => PoseMove.Throw,
        _ => PoseMove.Idle,
    });

    public static PoseMove[] Football => Table<FootballAgentAnimations>(state => state switch
    {
        FootballAgentAnimations.Running => PoseMove.Run,
        FootballAgentAnimations.Kick => PoseMove.Kick,
        FootballAgentAnimations.Victory => PoseMove.Victory,
        FootballAgentAnimations.Defeat => PoseMove.Defeat,
        _ => PoseMove.Idle,
    });

    public static PoseMove[] Punching => Table<PunchingAgentAnimations>(state => state switch
    {
        PunchingAgentAnimations.Running => PoseMove.Run,
        PunchingAgentAnimations.Punch => PoseMove.Punch,
        PunchingAgentAnimations.Victory => PoseMove.Victory,
        PunchingAgentAnimations.Defeat => PoseMove.Defeat,
        PunchingAgentAnimations.Death => PoseMove.Death,
        _ => PoseMove.Idle,
    });

    /// <summary>
    /// The enum's values must run from 0 without gaps or duplicates, since the array is as long as
    /// the list of states. Three states valued 0, 1 and 2 fill three slots; were the last valued 5,
    /// the write would throw IndexOutOfRangeException.
    /// </summary>
    private static PoseMove[] Table<TState>(Func<TState, PoseMove> move)
        where TState : struct, Enum
    {
        TState[] states = Enum.GetValues<TState>();
        var table = new PoseMove[states.Length];
        foreach (TState state in states)
        {
            table[Convert.ToInt32(state, System.Globalization.CultureInfo.InvariantCulture)] = move(state);
        }
        return table;
    }
}
