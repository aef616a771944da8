using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;

namespace Zorvan.Systems.Quest;

/// <summary>
/// Keeps every quest and the active ones for the whole run: restores their state from the store at start, tracks
/// the objectives of active quests, and writes the whole state back after every change.
/// </summary>
public class ZoQuestManager : ZoPersistentSingleton<ZoQuestManager>
{
    /// <summary>A stored text that cannot be read is kept under the key followed by this.</summary>
    public const string UnreadableSuffix = " Unreadable";

    /// <summary>The quests being pursued, in the order they were activated.</summary>
    public List<ZoQuestSo> activeQuests = new();

    public List<ZoQuestSo> totalQuests = new();

    /// <summary>Load <see cref="totalQuests"/> from the resource folder <see cref="questPath"/>.</summary>
    public bool autoLoadQuests;

    public string questPath = "Quests/";

    /// <summary>The preference key of the saved quest state.</summary>
    public static string QuestKey => AppServices.Identifier + ZoConstants.ZoData.ZoPrefs.Quest;

    public void SaveQuestsInfoFromDataAssets()
    {
        ZoQuestData[] items = totalQuests.Select(ToData).ToArray();
        string json = ZoJsonHelper.ToJson(items);
        Preferences.SetString(QuestKey, json);
        Log.Debug(json);
        ZoQuestManagerEvent.CheckClaimableQuests();
    }

    /// <summary>
    /// Copies the stored state into the quests with the same ids; entries without a quest are skipped. A text
    /// that cannot be read is kept aside, so the quests keep their authored state and nothing is lost.
    /// </summary>
    public void LoadQuestInfoToDataAssets()
    {
        string text = Preferences.GetString(QuestKey);
        if (StoredJson.Records.TryFromJson(text, out ZoJsonHelper.Wrapper<ZoQuestData>? saved, out string? error))
        {
            foreach (ZoQuestData? entry in saved!.items ?? [])
            {
                Apply(entry);
            }
        }
        else
        {
            Preferences.SetString(QuestKey + UnreadableSuffix, text);
            Preferences.DeleteKey(QuestKey);
            Log.Error($"The saved quests could not be read ({error}); they were kept under \"{QuestKey}{UnreadableSuffix}\" and the quests start as authored.");
        }
        ZoQuestManagerEvent.CheckClaimableQuests();
    }

    /// <summary>Activates a quest and tracks its objectives; a quest that is already active is left as it is.</summary>
    public void AddToActiveQuest(ZoQuestSo questToAdd)
    {
        if (activeQuests.Contains(questToAdd))
        {
            return;
        }
        questToAdd.isActive = true;
        activeQuests.Add(questToAdd);
        foreach (ZoQuestObjectiveSo objective in questToAdd.objectives)
        {
            objective.StartTracking();
        }
        SaveQuestsInfoFromDataAssets();
    }

    public void RemoveFromActiveQuest(ZoQuestSo questToRemove)
    {
        questToRemove.isActive = false;
        activeQuests.Remove(questToRemove);
        foreach (ZoQuestObjectiveSo objective in questToRemove.objectives)
        {
            objective.StopTracking();
        }
        SaveQuestsInfoFromDataAssets();
    }

    /// <summary>
    /// Called by an objective that has just completed: the quest completes with its last objective. The quest's own
    /// list decides, so <paramref name="objective"/> names the caller without being read.
    /// </summary>
    public void CompleteObjective(ZoQuestSo? quest, ZoQuestObjectiveSo objective)
    {
        if (quest is null)
        {
            return;
        }
        if (quest.objectives.Any(static o => !o.isCompleted))
        {
            SaveQuestsInfoFromDataAssets();
            return;
        }
        quest.Complete();
        SaveQuestsInfoFromDataAssets();
    }

    /// <summary>
    /// Pays the quest's rewards and marks it claimed. The quest screen offers this only for a complete quest; a quest
    /// that was claimed already pays nothing again.
    /// </summary>
    public void Claim(ZoQuestSo questToClaim)
    {
        if (questToClaim.isClaimed)
        {
            Log.Warning($"Quest '{questToClaim.title}' was claimed already and pays nothing again.");
            return;
        }
        foreach (ZoRewardBase reward in questToClaim.rewardsOnCompletion)
        {
            Log.Info("Applied");
            reward.ApplyReward();
        }
        questToClaim.Claim();
        SaveQuestsInfoFromDataAssets();
    }

    public bool HasClaimableQuest() => activeQuests.Any(static q => q.isComplete && !q.isClaimed);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A copy that came with a reloaded scene leaves on its first frame and must not track anything.
        if (ReferenceEquals(Instance, this))
        {
            StartUp();
        }
    }

    protected override void OnDisable()
    {
        if (AppServices.IsAuthoringTool)
        {
            ResetAuthoredState();
        }
    }

    private static ZoQuestData ToData(ZoQuestSo quest) => new()
    {
        id = quest.id,
        title = quest.title,
        description = quest.description,
        isComplete = quest.isComplete,
        isClaimed = quest.isClaimed,
        isActive = quest.isActive,
        objectives = quest.objectives.Select(static o => new ZoQuestObjectiveData
        {
            id = o.id,
            objectiveDescription = o.objectiveDescription,
            isCompleted = o.isCompleted,
            currentProgress = o.currentProgress,
        }).ToArray(),
    };

    private void StartUp()
    {
        if (autoLoadQuests)
        {
            totalQuests = ResourceFolders.LoadAll<ZoQuestSo>(questPath);
        }
        if (string.IsNullOrWhiteSpace(Preferences.GetString(QuestKey)))
        {
            SaveQuestsInfoFromDataAssets();
        }
        else
        {
            LoadQuestInfoToDataAssets();
        }
        foreach (ZoQuestSo quest in totalQuests.ToArray())
        {
            if (quest.isActive)
            {
                AddToActiveQuest(quest);
            }
        }
    }

    private void Apply(ZoQuestData? entry)
    {
        ZoQuestSo? quest = entry is null ? null : totalQuests.FirstOrDefault(q => q.id == entry.id);
        if (quest is null)
        {
            return;
        }
        quest.isComplete = entry!.isComplete;
        quest.isClaimed = entry.isClaimed;
        quest.isActive = entry.isActive;
        foreach (ZoQuestObjectiveData? savedObjective in entry.objectives ?? [])
        {
            ZoQuestObjectiveSo? objective = savedObjective is null ? null : quest.objectives.FirstOrDefault(o => o.id == savedObjective.id);
            if (objective is null)
            {
                continue;
            }
            objective.isCompleted = savedObjective!.isCompleted;
            // A progress that is not a number would make the restored count meaningless; it counts from zero then.
            objective.currentProgress = float.IsFinite(savedObjective.currentProgress) ? savedObjective.currentProgress : 0f;
        }
    }

    /// <summary>Playing in the authoring tool leaves the authored quests as they were.</summary>
    private void ResetAuthoredState()
    {
        foreach (ZoQuestSo quest in totalQuests)
        {
            quest.isActive = true;
            quest.isComplete = false;
            quest.isClaimed = false;
            foreach (ZoQuestObjectiveSo objective in quest.objectives)
            {
                objective.isCompleted = false;
                objective.currentProgress = 0f;
                objective.isTracking = false;
            }
        }
    }
}
