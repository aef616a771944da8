using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.UI;

/// <summary>Starts the match: one press announces the button and raises the fight event. It hides itself when the match starts.</summary>
public class ZoFightButton : ZoUIButton, IZoEventListener<ZoGameSpecificEvents.ZoMergerSpecificEvents>
{
    /// <summary>Raises the fight event; a press does it right after announcing the button.</summary>
    public void Fight() => ZoGameSpecificEvents.ZoMergerSpecificEvents.Trigger(ZoMergerConstants.Enums.MergerSpecificEvents.Fight);

    public override void Execute()
    {
        base.Execute();
        Fight();
    }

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
