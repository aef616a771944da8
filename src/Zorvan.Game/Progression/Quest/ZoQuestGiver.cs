using Zorvan.Engine.Objects;

namespace Zorvan.Systems.Quest;

/// <summary>Hands its quest to the quest manager when an authored control asks.</summary>
public class ZoQuestGiver : Component
{
    public ZoQuestSo? quest;

    public void GiveQuest()
    {
        if (quest is not null)
        {
            ZoQuestManager.Instance.AddToActiveQuest(quest);
        }
    }
}
