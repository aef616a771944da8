using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Systems.Quest;

/// <summary>
/// Opens or closes the quest panel. Its badge shows while a quest waits to be claimed; the button is hidden in
/// tutorial levels and from the fight on.
/// </summary>
public class ZoQuestPanelButton : ZoUIButton, IZoEventListener<ZoQuestManagerEvent>, IZoEventListener<ZoUIButtonEvent>
{
    public ButtonAction Action;

    public SceneObject? claimNotification;

    public void OnZoEvent(ZoQuestManagerEvent eventData)
    {
        if (eventData.Event == ZoQuestManagerEvents.CheckClaimableQuests)
        {
            CheckClaimNotification();
        }
    }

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
        this.ZoEventStartListening<ZoQuestManagerEvent>();
        this.ZoEventStartListening<ZoUIButtonEvent>();
        if (ZoLevelManager.Instance?.TutorialLevel == true)
        {
            DisableButton();
        }
        CheckClaimNotification();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        this.ZoEventStopListening<ZoQuestManagerEvent>();
        this.ZoEventStopListening<ZoUIButtonEvent>();
    }

    private void CheckClaimNotification() => claimNotification?.SetActive(ZoQuestManager.Instance.HasClaimableQuest());
}
