using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.UI;

/// <summary>Buys an agent for the current spawn price. It hides itself when the match starts.</summary>
public class ZoMoSpawnButton : ZoUIButton, IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    public ZoTilesBase.BaseId baseId = new(1, ZoTilesBase.BaseType.Player);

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
