using Zorvan.Engine.Objects;
using Zorvan.Systems.Quest;

namespace Zorvan.Game.Tests.Progression.Quest;

/// <summary>Quest data assets and a quest manager built the way content authors them.</summary>
internal static class QuestAssets
{
    public static Template Tracker<T>(Action<T>? setup = null) where T : ZoObjectiveProgressTracker, new() => new(typeof(T).Name, () =>
    {
        var obj = new SceneObject(typeof(T).Name);
        T tracker = obj.AddComponent<T>();
        setup?.Invoke(tracker);
        return obj;
    });

    public static ZoQuestObjectiveSo Objective(int id, string text, Template tracker) => new()
    {
        id = id,
        objectiveDescription = text,
        progressTracker = tracker,
    };

    public static ZoQuestSo NewQuest(int id, string title, bool active, params ZoQuestObjectiveSo[] objectives)
    {
        var quest = new ZoQuestSo { id = id, title = title, description = title + " quest", isActive = active };
        foreach (ZoQuestObjectiveSo objective in objectives)
        {
            objective.quest = quest;
            quest.objectives.Add(objective);
        }
        return quest;
    }

    public static ZoQuestSo Merges(int id, int target, bool active = true) =>
        NewQuest(id, "Merge " + target, active, Objective(1, $"Merge {target} times", Tracker<AgentMergeTracker>(t => t.numberOfMergesForObjectiveCompletion = target)));

    public static ZoQuestSo Wins(int id, int target) =>
        NewQuest(id, "Streak " + target, true, Objective(1, $"Win {target} in a row", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = target)));

    /// <summary>Starts a quest manager over <paramref name="quests"/>; its creation hook has run on return.</summary>
    public static ZoQuestManager StartManager(params ZoQuestSo[] quests) =>
        SceneObject.Instantiate(new Template("Quest Manager", () =>
        {
            var obj = new SceneObject("Quest Manager");
            obj.AddComponent<ZoQuestManager>().totalQuests = quests.ToList();
            return obj;
        })).GetComponent<ZoQuestManager>()!;
}
