/*
 * Keeps the on-screen score in step with the match: it starts from the match manager's count and
 * then takes the total from goal events while enabled.
 */
using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Fight.Football;

/// <summary>Shows the goals the player has scored in the football match.</summary>
public class FootballPlayerGoals : Component, IZoEventListener<FootballPlayerGoalsEvent>
{
    public ScreenText? playerGoalsText;

    private int _goals;

    public int Goals => _goals;

    public void OnZoEvent(FootballPlayerGoalsEvent eventData) => Show(eventData.Goals);

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    /// <summary>
    /// Covers a score sent before this component was listening; without a match manager it shows 0.
    /// </summary>
    protected override void OnFirstFrame() => Show(FootballMatchManager.Instance?.PlayerGoals ?? 0);

    private void Show(int goals)
    {
        // Stored before the text check, so Goals stays current even with no text assigned.
        _goals = goals;
        if (playerGoalsText is not null)
        {
            playerGoalsText.text = goals.ToString(CultureInfo.InvariantCulture);
        }
    }
}
