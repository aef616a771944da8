using Zorvan.Engine.Hosting;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Tests.Merge;
using Zorvan.Systems.Quest;
using static Zorvan.Game.Tests.Progression.Quest.QuestAssets;

namespace Zorvan.Game.Tests.Progression.Quest;

public sealed class ZoQuestManagerTests : IDisposable
{
    private const string Key = "com.zorvan.tovrinZoQuest";

    private readonly MemoryPreferenceStore _store = new();
    private HeadlessHarness? _harness;
    private BoardFixture? _board;

    public void Dispose()
    {
        _board?.Dispose();
        _harness?.Dispose();
    }

    private HeadlessHarness Start()
    {
        _harness?.Dispose();
        _harness = HeadlessHarness.Start(store: _store);
        return _harness;
    }

    /// <summary>A merge board with the quest manager over <paramref name="quests"/>, on the shared store.</summary>
    private BoardFixture Board(params ZoQuestSo[] quests)
    {
        _board = new BoardFixture(_store);
        StartManager(quests);
        return _board;
    }

    /// <summary>A real merge of two level-1 agents on tiles 1 and 2; the merged agent is then taken off the board.</summary>
    private static void MergeOnce(BoardFixture board)
    {
        board.Base.SpawnBaseObject(1, board.Tile(1));
        board.Base.SpawnBaseObject(1, board.Tile(2));
        board.Drag(board.Agent(1), board.Tile(1), board.Tile(2));
        ZoMergeableObject merged = board.Agent(2);
        board.Tile(2).MergeableObject = null;
        SceneObject.Destroy(merged.SceneObject);
        board.Harness.Step();
    }

    // The second objective does not count wins, so nothing else is saved after the first one completes.
    private static ZoQuestSo WinThenMerges() => NewQuest(1, "Both", true,
        Objective(1, "Win once", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = 1)),
        Objective(2, "Merge 10 times", Tracker<AgentMergeTracker>(t => t.numberOfMergesForObjectiveCompletion = 10)));

    private static ZoLevelManager LevelManager() =>
        SceneObject.FindFirst<ZoLevelManager>() ?? new SceneObject("Level Manager").AddComponent<ZoLevelManager>();

    private static void Win()
    {
        ZoLevelManager level = LevelManager();
        level.SetLevelState(ZoLevelState.Progress);
        level.LevelComplete();
    }

    private static void Lose()
    {
        ZoLevelManager level = LevelManager();
        level.SetLevelState(ZoLevelState.Progress);
        level.LevelFailed();
    }

    [Fact]
    public void The_first_start_saves_the_authored_state_and_tracks_the_quests_authored_as_active()
    {
        Start();
        ZoQuestSo merge = Merges(1, 10);
        ZoQuestSo later = NewQuest(2, "Later", false);

        ZoQuestManager manager = StartManager(merge, later);

        Assert.Equal(
            "{\"items\":[" +
            "{\"id\":1,\"title\":\"Merge 10\",\"description\":\"Merge 10 quest\",\"isComplete\":false,\"isClaimed\":false,\"isActive\":true," +
            "\"objectives\":[{\"id\":1,\"objectiveDescription\":\"Merge 10 times\",\"isCompleted\":false,\"currentProgress\":0}]}," +
            "{\"id\":2,\"title\":\"Later\",\"description\":\"Later quest\",\"isComplete\":false,\"isClaimed\":false,\"isActive\":false,\"objectives\":[]}]}",
            Preferences.GetString(Key));
        Assert.Equal(new[] { merge }, manager.activeQuests);
        Assert.True(merge.objectives[0].isTracking);
        AgentMergeTracker tracker = Assert.Single(manager.SceneObject.GetComponentsInChildren<AgentMergeTracker>());
        Assert.Same(merge.objectives[0], tracker.Objective);
    }

    [Theory]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Debug, true)]
    public void The_saved_quest_text_reaches_the_log_only_at_the_debug_level(LogLevel minimum, bool logged)
    {
        LogLevel previous = Log.MinimumLevel;
        Log.MinimumLevel = minimum;
        try
        {
            HeadlessHarness harness = Start();

            StartManager(Merges(1, 10));

            Assert.Equal(logged, harness.LogLines.Contains("[Debug] " + Preferences.GetString(Key)));
        }
        finally
        {
            Log.MinimumLevel = previous;
        }
    }

    [Fact]
    public void A_saved_merge_count_of_three_tenths_comes_back_as_three_and_the_seventh_merge_completes()
    {
        _store.SetString(Key, "{\"items\":[{\"id\":1,\"isActive\":true,\"objectives\":[{\"id\":1,\"currentProgress\":0.3}]}]}");
        ZoQuestSo quest = Merges(1, 10, active: false);
        BoardFixture board = Board(quest);

        for (int i = 0; i < 6; i++)
        {
            MergeOnce(board);
        }
        Assert.Equal(0.9f, quest.objectives[0].currentProgress);
        Assert.False(quest.objectives[0].isCompleted);

        MergeOnce(board);

        Assert.True(quest.objectives[0].isCompleted);
        Assert.True(quest.isComplete);
        Assert.Contains("\"isComplete\":true", Preferences.GetString(Key));
        Assert.Contains("\"currentProgress\":1}", Preferences.GetString(Key));
        Assert.Empty(SceneObject.FindAll<AgentMergeTracker>());
    }

    [Theory]
    [InlineData("0.25", 0.3f)]
    [InlineData("0.15", 0.3f)]
    [InlineData("0.35", 0.5f)]
    [InlineData("0.04", 0.1f)]
    [InlineData("\"NaN\"", 0.1f)]
    [InlineData("\"Infinity\"", 0.1f)]
    public void The_restored_count_is_the_float_product_rounded_half_to_even_and_a_stored_non_number_counts_from_zero(string stored, float afterOneMerge)
    {
        _store.SetString(Key, "{\"items\":[{\"id\":1,\"isActive\":true,\"objectives\":[{\"id\":1,\"currentProgress\":" + stored + "}]}]}");
        ZoQuestSo quest = Merges(1, 10, active: false);
        BoardFixture board = Board(quest);

        MergeOnce(board);

        Assert.Equal(afterOneMerge, quest.objectives[0].currentProgress);
    }

    [Fact]
    public void A_failed_level_starts_the_win_streak_again_and_five_wins_in_a_row_complete_it()
    {
        Start();
        ZoQuestSo quest = Wins(1, 5);
        StartManager(quest);

        for (int i = 0; i < 4; i++)
        {
            Win();
        }
        Assert.Equal(0.8f, quest.objectives[0].currentProgress);
        Lose();
        Assert.Equal(0f, quest.objectives[0].currentProgress);
        Assert.Contains("\"currentProgress\":0}", Preferences.GetString(Key));
        for (int i = 0; i < 4; i++)
        {
            Win();
        }
        Assert.False(quest.isComplete);

        Win();

        Assert.True(quest.isComplete);
        Assert.Equal(1f, quest.objectives[0].currentProgress);
    }

    [Fact]
    public void Winning_level_twelve_against_a_target_of_ten_stores_one_point_two_and_completes_at_once()
    {
        Start();
        ZoQuestSo quest = NewQuest(1, "Reach 10", true,
            Objective(1, "Reach level 10", Tracker<WinLevelTracker>(t => t.levelForObjectiveCompletion = 10)));
        StartManager(quest);
        ZoGameManager.LevelNumber = 12;

        Win();
        // Once complete, a later win at a higher level changes nothing.
        ZoGameManager.LevelNumber = 15;
        Win();

        Assert.Equal(1.2f, quest.objectives[0].currentProgress);
        Assert.True(quest.isComplete);
        Assert.Contains("\"currentProgress\":1.2}", Preferences.GetString(Key));
    }

    [Fact]
    public void A_quest_of_two_objectives_completes_only_with_the_second()
    {
        Start();
        ZoQuestSo quest = NewQuest(1, "Both", true,
            Objective(1, "Win once", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = 1)),
            Objective(2, "Win twice", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = 2)));
        var completed = new List<string>();
        ZoQuestSo.AddOnQuestComplete(q => completed.Add(q.title));
        StartManager(quest);

        Win();
        Assert.True(quest.objectives[0].isCompleted);
        Assert.False(quest.isComplete);
        Assert.StartsWith("{\"items\":[{\"id\":1,\"title\":\"Both\",\"description\":\"Both quest\",\"isComplete\":false,", Preferences.GetString(Key));

        Win();

        Assert.True(quest.isComplete);
        Assert.Equal(new[] { "Both" }, completed);
    }

    [Fact]
    public void An_objective_done_before_the_last_one_is_saved_and_stays_done_after_a_restart()
    {
        Start();
        StartManager(WinThenMerges());
        Win();

        Start();
        ZoQuestSo again = WinThenMerges();
        StartManager(again);

        Assert.True(again.objectives[0].isCompleted);
        Assert.False(again.objectives[1].isCompleted);
        Assert.False(again.isComplete);
    }

    [Fact]
    public void A_quest_taken_off_the_active_list_stops_counting_and_is_not_tracked_after_a_restart()
    {
        Start();
        ZoQuestSo quest = Wins(1, 3);
        ZoQuestManager manager = StartManager(quest);
        Win();

        manager.RemoveFromActiveQuest(quest);
        _harness!.Step();
        Win();

        Assert.Empty(manager.activeQuests);
        Assert.False(quest.isActive);
        Assert.False(quest.objectives[0].isTracking);
        Assert.Null(quest.objectives[0].Tracker);
        Assert.Empty(SceneObject.FindAll<ConsecutiveWinTracker>());
        Assert.Equal(1f / 3f, quest.objectives[0].currentProgress);
        Start();
        ZoQuestSo again = Wins(1, 3);
        Assert.Empty(StartManager(again).activeQuests);
        Assert.False(again.isActive);
        Assert.Empty(SceneObject.FindAll<ConsecutiveWinTracker>());
    }

    [Fact]
    public void A_tracker_that_completes_stops_counting_at_once_though_it_goes_only_at_the_end_of_the_frame()
    {
        Start();
        ZoQuestSo quest = Wins(1, 1);
        var completions = 0;
        ZoQuestObjectiveSo.AddOnCompletion(_ => completions++);
        ZoQuestManager manager = StartManager(quest);

        Win();
        Win();
        // A later loss must not empty the bar of the streak already won.
        Lose();

        Assert.Equal(1, completions);
        Assert.Equal(1f, quest.objectives[0].currentProgress);
        Assert.Contains("\"currentProgress\":1}", Preferences.GetString(Key));
        Assert.Single(manager.SceneObject.GetComponentsInChildren<ConsecutiveWinTracker>(includeInactive: true));
        _harness!.Step();
        Assert.Empty(manager.SceneObject.GetComponentsInChildren<ConsecutiveWinTracker>(includeInactive: true));
        Assert.Null(quest.objectives[0].Tracker);
    }

    [Fact]
    public void Claiming_pays_the_points_once_announces_the_gems_and_marks_the_quest_claimed()
    {
        HeadlessHarness harness = Start();
        ZoQuestSo quest = Wins(1, 1);
        quest.rewardsOnCompletion.Add(new ZoPointsReward { points = 500 });
        quest.rewardsOnCompletion.Add(new ZoGemsReward { gems = 20 });
        var gems = new List<int>();
        ZoGemsReward.AddOnGettingGemsReward(gems.Add);
        ZoQuestManager manager = StartManager(quest);
        Win();
        Assert.True(manager.HasClaimableQuest());
        int before = ZoGameManager.Points;

        manager.Claim(quest);
        manager.Claim(quest);

        Assert.Equal(before + 500, ZoGameManager.Points);
        Assert.Single(harness.LogLines, line => line == "[Warning] Quest 'Streak 1' was claimed already and pays nothing again.");
        Assert.Equal(2, harness.LogLines.Count(line => line == "Applied"));
        Assert.Equal(new[] { 20 }, gems);
        Assert.True(quest.isClaimed);
        Assert.False(manager.HasClaimableQuest());
        Assert.Contains("\"isClaimed\":true", Preferences.GetString(Key));
        Assert.Equal(new[] { quest }, manager.activeQuests);
    }

    [Fact]
    public void The_manager_pays_any_quest_it_is_asked_to_claim_once_since_only_the_screen_offers_complete_ones()
    {
        HeadlessHarness harness = Start();
        ZoQuestSo quest = Wins(1, 3);
        quest.rewardsOnCompletion.Add(new ZoPointsReward { points = 500 });
        ZoQuestManager manager = StartManager(quest);
        int before = ZoGameManager.Points;

        manager.Claim(quest);
        manager.Claim(quest);

        Assert.Equal(before + 500, ZoGameManager.Points);
        Assert.True(quest.isClaimed);
        Assert.False(quest.isComplete);
        Assert.Single(harness.LogLines, line => line == "Applied");
    }

    [Fact]
    public void Giving_an_active_quest_again_leaves_one_entry_and_one_tracker()
    {
        Start();
        ZoQuestSo quest = Wins(1, 3);
        ZoQuestManager manager = StartManager(quest);
        var giver = new SceneObject("Giver").AddComponent<ZoQuestGiver>();
        giver.quest = quest;

        giver.GiveQuest();
        giver.GiveQuest();

        Assert.Equal(new[] { quest }, manager.activeQuests);
        Assert.Single(manager.SceneObject.GetComponentsInChildren<ConsecutiveWinTracker>());
    }

    [Fact]
    public void A_given_quest_that_was_not_active_is_tracked_and_saved_as_active()
    {
        Start();
        ZoQuestSo later = NewQuest(2, "Later", false,
            Objective(1, "Win once", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = 1)));
        ZoQuestManager manager = StartManager(later);
        var giver = new SceneObject("Giver").AddComponent<ZoQuestGiver>();
        giver.quest = later;

        giver.GiveQuest();
        Win();

        Assert.Equal(new[] { later }, manager.activeQuests);
        Assert.True(later.isComplete);
        Assert.Contains("\"isActive\":true", Preferences.GetString(Key));
    }

    [Fact]
    public void Disabling_the_manager_in_the_game_leaves_the_quests_as_they_are()
    {
        Start();
        ZoQuestSo quest = Wins(1, 1);
        ZoQuestManager manager = StartManager(quest);
        Win();
        manager.Claim(quest);

        manager.Enabled = false;

        Assert.True(quest.isComplete && quest.isClaimed && quest.objectives[0].isCompleted);
        Assert.Equal(1f, quest.objectives[0].currentProgress);
    }

    [Fact]
    public void After_a_restart_a_completed_objective_is_tracked_again_from_its_saved_count_and_a_claimed_quest_stays_claimed()
    {
        Start();
        ZoQuestSo claimed = Wins(1, 1);
        ZoQuestSo streak = Wins(2, 3);
        ZoQuestManager first = StartManager(claimed, streak);
        Win();
        first.Claim(claimed);
        Win();
        Assert.Equal(2f / 3f, streak.objectives[0].currentProgress);

        Start();
        ZoQuestSo claimedAgain = Wins(1, 1);
        ZoQuestSo streakAgain = Wins(2, 3);
        var completed = new List<int>();
        ZoQuestSo.AddOnQuestComplete(q => completed.Add(q.id));
        ZoQuestManager second = StartManager(claimedAgain, streakAgain);

        Assert.True(claimedAgain.isClaimed);
        Assert.True(claimedAgain.objectives[0].isCompleted);
        Assert.Equal(new[] { claimedAgain, streakAgain }, second.activeQuests);
        Assert.Equal(2, second.SceneObject.GetComponentsInChildren<ConsecutiveWinTracker>().Count);
        Win();
        Assert.Equal(new[] { 1, 2 }, completed.Order());
        Assert.True(claimedAgain.isClaimed);
        Assert.True(streakAgain.isComplete);
    }

    [Fact]
    public void A_stored_text_that_cannot_be_read_is_kept_aside_and_the_authored_quests_go_on()
    {
        _store.SetString(Key, "{\"items\":[{\"id\":1,");
        HeadlessHarness harness = Start();
        ZoQuestSo quest = Wins(1, 2);

        ZoQuestManager manager = StartManager(quest);

        Assert.Equal("{\"items\":[{\"id\":1,", Preferences.GetString(Key + " Unreadable"));
        Assert.Contains(harness.LogLines, line => line.StartsWith("[Error] The saved quests could not be read (", StringComparison.Ordinal)
            && line.EndsWith($"); they were kept under \"{Key} Unreadable\" and the quests start as authored.", StringComparison.Ordinal));
        Assert.Equal(new[] { quest }, manager.activeQuests);
        Assert.StartsWith("{\"items\":[{\"id\":1,\"title\":\"Streak 2\"", Preferences.GetString(Key));
        Win();
        Assert.Equal(0.5f, quest.objectives[0].currentProgress);
    }

    [Fact]
    public void Saved_entries_without_a_matching_quest_or_objective_are_skipped()
    {
        _store.SetString(Key, "{\"items\":[{\"id\":9,\"isComplete\":true},{\"id\":1,\"isActive\":true,\"objectives\":[{\"id\":7,\"isCompleted\":true},{\"id\":1,\"currentProgress\":0.5}]}]}");
        Start();
        ZoQuestSo quest = Wins(1, 2);
        quest.isActive = false;

        ZoQuestManager manager = StartManager(quest);

        Assert.Equal(new[] { quest }, manager.activeQuests);
        Assert.False(quest.objectives[0].isCompleted);
        Assert.Equal(0.5f, quest.objectives[0].currentProgress);
        Assert.False(manager.HasClaimableQuest());
    }

    [Theory]
    [InlineData("{\"items\":null}", false, 0f)]
    [InlineData("{\"items\":[null,{\"id\":1,\"isActive\":true,\"objectives\":[null,{\"id\":1,\"currentProgress\":0.5}]}]}", true, 0.5f)]
    [InlineData("{\"items\":[{\"id\":1,\"isActive\":true,\"objectives\":null}]}", true, 0f)]
    public void Empty_saved_entries_are_skipped_and_the_rest_restored(string stored, bool active, float progress)
    {
        _store.SetString(Key, stored);
        HeadlessHarness harness = Start();
        ZoQuestSo quest = Wins(1, 2);
        quest.isActive = false;

        ZoQuestManager manager = StartManager(quest);

        Assert.Equal(active, quest.isActive);
        Assert.Equal(progress, quest.objectives[0].currentProgress);
        Assert.Equal(active ? [quest] : [], manager.activeQuests);
        Assert.DoesNotContain(harness.LogLines, line => line.StartsWith("[Error]", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreadable_text_with_no_quest_active_is_kept_aside_once_and_the_next_start_reads_no_error()
    {
        _store.SetString(Key, "not json");
        HeadlessHarness first = Start();
        StartManager(NewQuest(1, "Idle", false));
        Assert.Contains(first.LogLines, line => line.StartsWith("[Error] The saved quests could not be read", StringComparison.Ordinal));

        HeadlessHarness second = Start();
        StartManager(NewQuest(1, "Idle", false));

        Assert.DoesNotContain(second.LogLines, line => line.StartsWith("[Error]", StringComparison.Ordinal));
        Assert.Equal("not json", Preferences.GetString(Key + " Unreadable"));
        Assert.StartsWith("{\"items\":[{\"id\":1,\"title\":\"Idle\"", Preferences.GetString(Key));
    }

    [Fact]
    public void An_objective_without_a_quest_completes_on_its_own_and_writes_nothing()
    {
        Start();
        ZoQuestSo quest = Wins(1, 3);
        StartManager(quest);
        string stored = Preferences.GetString(Key);
        // An unsaved change in memory: a save during the completion would write it.
        quest.objectives[0].currentProgress = 0.5f;
        ZoQuestObjectiveSo orphan = Objective(7, "Alone", Tracker<ConsecutiveWinTracker>());
        var completed = new List<ZoQuestObjectiveSo>();
        ZoQuestObjectiveSo.AddOnCompletion(completed.Add);

        orphan.CompleteObjective();
        ZoQuestManager.Instance.CompleteObjective(null, orphan);

        Assert.True(orphan.isCompleted);
        Assert.Equal(new[] { orphan }, completed);
        Assert.False(quest.isComplete);
        Assert.Equal(stored, Preferences.GetString(Key));
    }

    [Fact]
    public void An_objective_without_a_usable_tracker_says_which_one_and_the_quest_counts_with_the_others()
    {
        HeadlessHarness harness = Start();
        ZoQuestObjectiveSo none = Objective(2, "Nothing", Tracker<ConsecutiveWinTracker>());
        none.progressTracker = null;
        ZoQuestObjectiveSo bare = Objective(3, "Bare", new Template("Empty tracker", () => new SceneObject("Empty tracker")));
        ZoQuestSo quest = NewQuest(1, "Broken", true,
            Objective(1, "Win once", Tracker<ConsecutiveWinTracker>(t => t.consecutiveWinsForObjectiveCompletion = 1)), none, bare);

        ZoQuestManager manager = StartManager(quest);
        harness.Step();

        Assert.Contains("[Error] Objective 2 of quest 'Broken' has no tracker to count with.", harness.LogLines);
        Assert.Contains("[Error] The tracker template 'Empty tracker' of objective 3 has no progress tracker.", harness.LogLines);
        Assert.False(none.isTracking);
        Assert.Null(bare.Tracker);
        Assert.DoesNotContain(manager.Transform.Children, child => child.SceneObject.Name == "Empty tracker");
        Win();
        Assert.True(quest.objectives[0].isCompleted);
        Assert.Single(manager.SceneObject.GetComponentsInChildren<ConsecutiveWinTracker>(includeInactive: true));
    }

    [Fact]
    public void No_active_quest_means_nothing_to_claim()
    {
        Start();

        Assert.False(StartManager(NewQuest(1, "Idle", false)).HasClaimableQuest());
    }

    [Fact]
    public void A_second_manager_from_a_reloaded_scene_tracks_nothing_and_leaves()
    {
        Start();
        ZoQuestManager first = StartManager(Wins(1, 3));
        ZoQuestManager copy = StartManager(Wins(1, 3));
        _harness!.Step();

        Assert.Same(first, ZoQuestManager.Instance);
        Assert.False(copy.IsAlive);
        Assert.Single(SceneObject.FindAll<ConsecutiveWinTracker>());
    }
}
