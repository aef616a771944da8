using Tovrin.Content.Building;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Systems.Quest;

namespace Tovrin.Content.Quests;

/// <summary>
/// The game's quests, filed under the quest folder, and the persistent quest manager that loads them. Every quest
/// is active from the first start; the targets are reached over a few days of play. Each pays points, about a spawn
/// at the level-start price of the stretch where its target is usually reached (spawns cost 15K at the second
/// level, 75K around the tenth); none pays gems, since points are the game's one currency and nothing shows or
/// spends a gem.
/// </summary>
public static class QuestSet
{
    public const string Folder = "Quests/";

    /// <summary>Files every quest under <see cref="Folder"/>; each load builds fresh assets.</summary>
    public static void Register()
    {
        ResourceFolders.Register(Folder + "Recruiter", () => Quest(1, "Recruiter", "Build up your squad.", Palette.TeamBlue, 15000,
            Objective(1, "Spawn 10 players", Tracker<AgentSpawningTracker>(t => t.numberOfTowersForObjectiveCompletion = 10))));
        ResourceFolders.Register(Folder + "Merge Master", () => Quest(2, "Merge Master", "Two become one, stronger.", Palette.Grape, 20000,
            Objective(1, "Merge 10 times", Tracker<AgentMergeTracker>(t => t.numberOfMergesForObjectiveCompletion = 10))));
        ResourceFolders.Register(Folder + "On a Roll", () => Quest(3, "On a Roll", "Don't lose a single match.", Palette.TeamRed, 60000,
            Objective(1, "Win 5 levels in a row", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = 5))));
        ResourceFolders.Register(Folder + "Rising Star", () => Quest(4, "Rising Star", "Climb the league.", Palette.Sun, 75000,
            Objective(1, "Win level 10", Tracker<WinLevelTracker>(t => t.levelForObjectiveCompletion = 10))));
        ResourceFolders.Register(Folder + "Fan Favourite", () => Quest(5, "Fan Favourite", "The crowd loves a bonus.", Palette.Candy, 40000,
            Objective(1, "Watch 5 rewarded ads", Tracker<RewardedAdsTracker>(t => t.adsTargetForObjectiveCompletion = 5))));
        ResourceFolders.Register(Folder + "Sponsor Deal", () => Quest(6, "Sponsor Deal", "Sponsors pay well.", Palette.Mint, 90000,
            Objective(1, "Spawn 5 players for free", Tracker<AdBasedAgentSpawnTracker>(t => t.agentTowersForObjectiveCompletion = 5)),
            Objective(2, "Watch 10 ads", Tracker<AdsTracker>(t => t.adsTargetForObjectiveCompletion = 10))));
    }

    /// <summary>The quest manager of a scene: the first one of a run stays for the whole run, later copies leave.</summary>
    public static ZoQuestManager AddManager()
    {
        ZoQuestManager manager = new SceneObject("Quest Manager").AddComponent<ZoQuestManager>();
        manager.autoLoadQuests = true;
        manager.questPath = Folder;
        return manager;
    }

    private static ZoQuestSo Quest(int id, string title, string description, Color colour, int points, params ZoQuestObjectiveSo[] objectives)
    {
        var quest = new ZoQuestSo
        {
            id = id,
            title = title,
            description = description,
            icon = TrophyPicture.Build("Quest " + title, colour, Color.Lerp(colour, Palette.White, 0.65f)),
            isActive = true,
        };
        foreach (ZoQuestObjectiveSo objective in objectives)
        {
            objective.quest = quest;
            quest.objectives.Add(objective);
        }
        quest.rewardsOnCompletion.Add(new ZoPointsReward { points = points });
        return quest;
    }

    private static ZoQuestObjectiveSo Objective(int id, string text, Template tracker) => new()
    {
        id = id,
        objectiveDescription = text,
        progressTracker = tracker,
    };

    private static Template Tracker<T>(Action<T> setup) where T : ZoObjectiveProgressTracker, new() => new(typeof(T).Name, () =>
    {
        var obj = new SceneObject(typeof(T).Name);
        setup(obj.AddComponent<T>());
        return obj;
    });
}
