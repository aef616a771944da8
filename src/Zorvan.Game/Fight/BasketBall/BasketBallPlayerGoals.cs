using System.Globalization;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.BasketBall;

/// <summary>The goals the player has scored in the match, updated at every goal.</summary>
public class BasketBallPlayerGoals : ZoUITextBase, IZoEventListener<BasketBallPlayerGoalsEvent>
{
    private int _goals;

    public int Goals => _goals;

    public void OnZoEvent(BasketBallPlayerGoalsEvent eventData)
    {
        _goals = eventData.Goals;
        UpdateText(_goals.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _goals = BasketBallMatchManager.Instance?.PlayerGoals ?? 0;
        UpdateText(_goals.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnEnable() => this.ZoEventStartListening<BasketBallPlayerGoalsEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<BasketBallPlayerGoalsEvent>();
}
