using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Cards;

/// <summary>Shows (<see cref="Enable"/> true) or hides the agent-card panel. Hidden in tutorial levels and from the fight on.</summary>
public class AgentCardPanelButton : ZoUIButton, IZoEventListener<ZoUIButtonEvent>
{
    public bool Enable;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            DisableButton();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening();
        if (ZoLevelManager.Instance?.TutorialLevel == true)
        {
            DisableButton();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening();
    }
}
