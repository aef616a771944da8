using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Systems.Quest;

/// <summary>Opens and closes the quest panel on the quest panel button's presses.</summary>
public class ZoQuestUIManager : ZoSingleton<ZoQuestUIManager>, IZoEventListener<ZoUIButtonEvent>
{
    public ZoQuestPanel? questPanel;

    public void EnableQuestPanel() => questPanel?.EnablePanel();

    public void DisableQuestPanel() => questPanel?.DisablePanel();

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is not ZoQuestPanelButton button)
        {
            return;
        }
        switch (button.Action)
        {
            case ButtonAction.OpenPanel:
                EnableQuestPanel();
                break;
            case ButtonAction.ClosePanel:
                DisableQuestPanel();
                break;
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
