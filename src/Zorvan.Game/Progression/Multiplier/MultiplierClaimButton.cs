using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Multiplier;

/// <summary>The claim button of the multiplied reward: any claim press makes every shown claim button non-interactable, so the offer is taken once.</summary>
public class MultiplierClaimButton : ZoUIButton, IZoEventListener<ZoUIButtonEvent>
{
    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is MultiplierClaimButton)
        {
            ActivateButton(false);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening();
    }
}
