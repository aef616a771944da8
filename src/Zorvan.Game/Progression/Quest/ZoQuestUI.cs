using Zorvan.Engine.Interface;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Rewards;
using Zorvan.Tools.Events;

namespace Zorvan.Systems.Quest;

/// <summary>
/// One row of the quest panel: the quest's title, icon, description, objective lines, overall bar and rewards, and
/// a claim button (quest complete) or a go button (still open). It reacts only to its own buttons.
/// </summary>
public class ZoQuestUI : Component, IZoEventListener<ZoUIButtonEvent>
{
    public ZoQuestSo? quest;

    public ScreenText? title;

    public ScreenText? description;

    public ScreenImage? icon;

    public List<ZoQuestUIObjective> objectives = new();

    public ScreenImage? progressSlider;

    public ZoQuestGoButton? goButton;

    public ZoQuestClaimButton? claimButton;

    public SceneObject? pointsRewardHolder;

    public ZoCostText? pointsRewardText;

    public SceneObject? gemsRewardHolder;

    public ZoCostText? gemsRewardText;

    public QuestRewardPrompt? rewardPrompt;

    public bool IsCompleted => quest?.isComplete ?? false;

    public bool IsClaimed => quest?.isClaimed ?? false;

    public void SetQuest(ZoQuestSo questToSet)
    {
        quest = questToSet;
        claimButton?.SetQuest(questToSet);
    }

    public void UpdateUI()
    {
        UpdateTitle();
        UpdateIcon();
        UpdateDescription();
        UpdateObjectives();
        UpdateProgress();
        UpdateButtons();
        UpdateRewards();
    }

    public void UpdateTitle()
    {
        if (title is not null && quest is not null)
        {
            title.text = quest.title;
        }
    }

    public void UpdateIcon()
    {
        if (icon is not null && quest?.icon is not null)
        {
            icon.picture = quest.icon;
        }
    }

    public void UpdateDescription()
    {
        if (description is not null && quest is not null)
        {
            description.text = quest.description;
        }
    }

    /// <summary>Fills as many lines as both the row and the quest have, each with its count; extra lines stay as authored.</summary>
    public void UpdateObjectives()
    {
        if (quest is null)
        {
            return;
        }
        int count = Math.Min(objectives.Count, quest.objectives.Count);
        for (int i = 0; i < count; i++)
        {
            ZoQuestObjectiveSo objective = quest.objectives[i];
            ZoQuestUIObjective line = objectives[i];
            line.SetText(objective.objectiveDescription);
            line.SetCount(objective.Done, objective.target);
            line.UpdateProgress(objective.currentProgress);
            line.UpdateIcon(objective.isCompleted);
        }
    }

    /// <summary>The overall bar is the mean of the objectives' progress; the image keeps it between 0 and 1.</summary>
    public void UpdateProgress()
    {
        if (progressSlider is null || quest is null)
        {
            return;
        }
        int count = quest.objectives.Count;
        progressSlider.FillAmount = count == 0 ? 0f : quest.objectives.Sum(static o => o.currentProgress) / count;
    }

    public void UpdateButtons()
    {
        if (quest is null)
        {
            return;
        }
        if (quest.isComplete)
        {
            claimButton?.EnableButton();
            claimButton?.ActivateButton(!quest.isClaimed);
            goButton?.DisableButton();
        }
        else
        {
            claimButton?.DisableButton();
            goButton?.EnableButton();
            goButton?.ActivateButton(true);
        }
    }

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (quest is null || eventData.ButtonType is null)
        {
            return;
        }
        if (ReferenceEquals(eventData.ButtonType, claimButton) && claimButton.IsActiveAndEnabled)
        {
            ZoQuestManager.Instance.Claim(quest);
            UpdateButtons();
            if (rewardPrompt is not null && quest.HasPointsReward())
            {
                rewardPrompt.ShowRewardPrompt(quest.GetPointsRewardsValue());
            }
        }
        else if (ReferenceEquals(eventData.ButtonType, goButton) && goButton.IsActiveAndEnabled)
        {
            ZoQuestUIManager.Instance?.DisableQuestPanel();
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    private void UpdateRewards()
    {
        if (quest is null)
        {
            return;
        }
        bool points = quest.HasPointsReward();
        pointsRewardHolder?.SetActive(points);
        if (points)
        {
            int value = quest.GetPointsRewardsValue();
            Log.Info($"Quest '{quest.title}' pays {value} points.");
            pointsRewardText?.SetText(value, true);
        }
        bool gems = quest.HasGemsReward();
        gemsRewardHolder?.SetActive(gems);
        if (gems)
        {
            gemsRewardText?.SetText(quest.GetGemsRewardsValue(), true);
        }
    }
}
