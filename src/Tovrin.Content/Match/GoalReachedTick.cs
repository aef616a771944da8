using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Match;

/// <summary>
/// Shows the tick at the end of the score pill ("2 / 1 ✓") once the goals reach the level's target, so the pill says
/// the level is already won while the match plays on. It hears the goal texts' events of every sport (punching
/// counts its arrivals through the basketball one).
/// </summary>
public sealed class GoalReachedTick : Component, IZoEventListener<BasketBallPlayerGoalsEvent>, IZoEventListener<FootballPlayerGoalsEvent>
{
    /// <summary>The goals (or arrivals) that complete the level.</summary>
    public int target = 1;

    public SceneObject? tick;

    public void OnZoEvent(BasketBallPlayerGoalsEvent eventData) => Show(eventData.Goals);

    public void OnZoEvent(FootballPlayerGoalsEvent eventData) => Show(eventData.Goals);

    protected override void OnCreate() => tick?.SetActive(false);

    protected override void OnEnable()
    {
        this.ZoEventStartListening<BasketBallPlayerGoalsEvent>();
        this.ZoEventStartListening<FootballPlayerGoalsEvent>();
    }

    protected override void OnDisable()
    {
        this.ZoEventStopListening<BasketBallPlayerGoalsEvent>();
        this.ZoEventStopListening<FootballPlayerGoalsEvent>();
    }

    private void Show(int goals) => tick?.SetActive(goals >= target);
}
