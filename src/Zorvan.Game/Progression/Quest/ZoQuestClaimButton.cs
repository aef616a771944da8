using Zorvan.Game.Flow.UI;

namespace Zorvan.Systems.Quest;

/// <summary>Claims the reward of the quest row it belongs to.</summary>
public class ZoQuestClaimButton : ZoUIButton
{
    public ZoQuestSo? Quest { get; private set; }

    public void SetQuest(ZoQuestSo quest) => Quest = quest;
}
