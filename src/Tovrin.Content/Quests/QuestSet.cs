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
            Objective<AgentSpawningTracker>(1, "Spawn 10 players", 10, (t, n) => t.numberOfTowersForObjectiveCompletion = n)));
        ResourceFolders.Register(Folder + "Merge Master", () => Quest(2, "Merge Master", "Two become one, stronger.", Palette.Grape, 20000,
            Objective<AgentMergeTracker>(1, "Merge 10 times", 10, (t, n) => t.numberOfMergesForObjectiveCompletion = n)));
        ResourceFolders.Register(Folder + "On a Roll", () => Quest(3, "On a Roll", "Don't lose a single match.", Palette.TeamRed, 60000,
            Objective<ConsecutiveWinTracker>(1, "Win 5 levels in a row", 5, (t, n) => t.consecutiveWinsForObjectiveCompletion = n)));
        ResourceFolders.Register(Folder + "Rising Star", () => Quest(4, "Rising Star", "Climb the league.", Palette.Sun, 75000,
            Objective<WinLevelTracker>(1, "Win level 10", 10, (t, n) => t.levelForObjectiveCompletion = n)));
        ResourceFolders.Register(Folder + "Fan Favourite", () => Quest(5, "Fan Favourite", "The crowd loves a bonus.", Palette.Candy, 40000,
            Objective<RewardedAdsTracker>(1, "Watch 5 rewarded ads", 5, (t, n) => t.adsTargetForObjectiveCompletion = n)));
        ResourceFolders.Register(Folder + "Sponsor Deal", () => Quest(6, "Sponsor Deal", "Sponsors pay well.", Palette.Mint, 90000,
            Objective<AdBasedAgentSpawnTracker>(1, "Spawn 5 players for free", 5, (t, n) => t.agentTowersForObjectiveCompletion = n),
            Objective<AdsTracker>(2, "Watch 10 ads", 10, (t, n) => t.adsTargetForObjectiveCompletion = n)));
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

    /// <summary>An objective counted by a <typeparamref name="T"/> tracker that completes at <paramref name="target"/>, which the quest row shows too.</summary>
    private static ZoQuestObjectiveSo Objective<T>(int id, string text, int target, Action<T, int> setTarget)
        where T : ZoObjectiveProgressTracker, new() => new()
        {
            id = id,
            objectiveDescription = text,
            target = target,
            progressTracker = new Template(typeof(T).Name, () =>
            {
                var obj = new SceneObject(typeof(T).Name);
                setTarget(obj.AddComponent<T>(), target);
                return obj;
            }),
        };
}
