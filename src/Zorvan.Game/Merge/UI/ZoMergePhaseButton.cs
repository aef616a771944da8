using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.UI;

/// <summary>
/// A button of the merge phase: it hides itself when the match starts. The spawn, rewarded-spawn and fight buttons
/// derive from it as siblings, so receivers still tell them apart by their concrete class.
/// </summary>
public abstract class ZoMergePhaseButton : ZoUIButton, IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    public void OnZoEvent(ZoGameSpecificEvents.ZoMergerSpecificEvents eventData)
    {
        if (eventData.tovrinEvents == ZoMergerConstants.Enums.MergerSpecificEvents.Fight)
        {
            DisableButton();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.ZoEventStartListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening<ZoGameSpecificEvents.ZoMergerSpecificEvents>();
    }
}
