using System.Numerics;
using Tovrin.Content.Quests;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Platform.Advertising;
using Zorvan.Systems.Quest;

namespace Tovrin.Content.Tests.Quests;

public sealed class QuestScreenTests : IDisposable
{
    private readonly MemoryPreferenceStore _store = new();
    private readonly HeadlessHarness _harness;

    public QuestScreenTests() => _harness = HeadlessHarness.Start(TovrinScenes.Register, _store);

    public void Dispose() => _harness.Dispose();

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    private static ZoQuestPanelButton? OpenButton() =>
        SceneObject.FindAll<ZoQuestPanelButton>().SingleOrDefault(b => b.Action == ButtonAction.OpenPanel);

    [Fact]
    public void The_quest_set_counts_with_every_tracker_and_pays_points_for_each_quest_and_never_gems()
    {
        _harness.LoadScene(TovrinScenes.FirstScene);
        List<ZoQuestSo> quests = ZoQuestManager.Instance.totalQuests;

        Type[] trackers = quests.SelectMany(q => q.objectives)
            .Select(o => SceneObject.Instantiate(o.progressTracker!).GetComponent<ZoObjectiveProgressTracker>()!.GetType())
            .Distinct().ToArray();
        Assert.Equal(7, trackers.Length);
        Assert.All(quests, q => Assert.True(q.isActive && q.HasPointsReward() && q.icon is not null));
        // Points are the one currency: nothing shows or spends a gem, so no quest promises any.
        Assert.DoesNotContain(quests, q => q.HasGemsReward());
        Assert.Equal(quests.Count, quests.Select(q => q.id).Distinct().Count());
        Assert.All(quests.SelectMany(q => q.objectives), o => Assert.Contains(o, o.quest!.objectives));
    }

    [Fact]
    public void The_quest_manager_starts_with_the_first_scene_and_keeps_tracking_through_level_loads()
    {
        _harness.LoadScene(TovrinScenes.FirstScene);
        _harness.Step();
        ZoQuestManager manager = ZoQuestManager.Instance;
        int trackers = manager.SceneObject.GetComponentsInChildren<ZoObjectiveProgressTracker>().Count;

        PlayLevel(2);
        SceneObject.FindFirst<ZoMergerPlayerBase>()!.SpawnBaseObject();
        _harness.Step();

        Assert.Same(manager, ZoQuestManager.Instance);
        Assert.Single(SceneObject.FindAll<ZoQuestManager>());
        Assert.Equal(trackers, manager.SceneObject.GetComponentsInChildren<ZoObjectiveProgressTracker>().Count);
        Assert.Equal(0.1f, manager.totalQuests.Single(q => q.title == "Recruiter").objectives[0].currentProgress);
        Assert.Contains("\"title\":\"Recruiter\"", Preferences.GetString(ZoQuestManager.QuestKey));
    }

    [Fact]
    public void Ten_spawns_complete_the_recruiter_quest_the_badge_shows_and_a_claim_from_the_panel_pays_it()
    {
        PlayLevel(2);
        ZoQuestPanelButton open = OpenButton()!;
        Assert.False(open.claimNotification!.ActiveSelf);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < 9; i++)
        {
            ui.spawnButton!.button!.Click();
            _harness.Step();
        }
        Assert.Equal(0.9f, ZoQuestManager.Instance.totalQuests[0].objectives[0].currentProgress);
        board.tiles[0].MergeableObject = null;
        board.CheckHouseFull();
        ZoMergerButtonsHandlerEvent.CheckSpawnButton();
        _harness.Step();
        ui.spawnButton!.button!.Click();
        _harness.Step();
        Assert.True(open.claimNotification.ActiveSelf);

        open.button!.Click();
        _harness.Step();
        ZoQuestUI recruiter = SceneObject.FindAll<ZoQuestUI>()[0];
        Assert.Equal("Recruiter", recruiter.quest!.title);
        int before = ZoGameManager.Points;
        recruiter.claimButton!.button!.Click();
        _harness.Step();

        Assert.Equal(before + 15000, ZoGameManager.Points);
        Assert.False(open.claimNotification.ActiveSelf);
        Assert.True(recruiter.rewardPrompt!.SceneObject.ActiveSelf);
        Assert.Equal("+15K", recruiter.rewardPrompt.costText!.Text!.text);
    }

    [Fact]
    public void A_row_counts_each_objective_shows_one_bar_per_objective_reads_claimed_once_claimed_and_go_points_at_what_advances_it()
    {
        PlayLevel(2);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        for (int i = 0; i < 4; i++)
        {
            ui.spawnButton!.button!.Click();
            _harness.Step();
        }
        OpenButton()!.button!.Click();
        _harness.Step(2);

        ZoQuestUI Row(string title) => SceneObject.FindAll<ZoQuestUI>().Single(r => r.quest!.title == title);
        static bool BarShown(ZoQuestUI row) => row.progressSlider!.Transform.Parent!.SceneObject.ActiveSelf;
        ZoQuestUI recruiter = Row("Recruiter");
        ZoQuestUI sponsor = Row("Sponsor Deal");
        Assert.Equal("4 / 10", recruiter.objectives[0].count!.text);
        Assert.Equal(0.4f, recruiter.objectives[0].progress!.FillAmount, 3);
        Assert.False(BarShown(recruiter));
        Assert.Equal(["0 / 5", "0 / 10"], sponsor.objectives.Select(o => o.count!.text));
        Assert.True(BarShown(sponsor));

        // GO on a win quest closes the panel, and the hand taps FIGHT.
        ZoQuestUI roll = Row("On a Roll");
        roll.goButton!.button!.Click();
        _harness.Step(2);
        Assert.Null(SceneObject.FindFirst<ZoQuestPanel>());
        ScreenRect hand = SceneObject.FindAll<Tovrin.Content.Tutorial.TutorialPointer>().Single().hand!;
        Assert.True(hand.SceneObject.ActiveInHierarchy);
        PixelRect fight = ui.fightButton!.GetComponent<ScreenRect>()!.GetScreenRect();
        Assert.InRange(hand.GetScreenRect().X, fight.X, fight.Right);
        // The next press of a button sends the hand away.
        ui.spawnButton!.button!.Click();
        _harness.Step();
        Assert.False(hand.SceneObject.ActiveInHierarchy);

        // A claimed quest reads CLAIMED on its button.
        ZoQuestSo quest = recruiter.quest!;
        quest.objectives[0].CompleteObjective();
        ZoQuestManager.Instance.Claim(quest);
        OpenButton()!.button!.Click();
        _harness.Step(2);
        ZoQuestUI claimed = Row("Recruiter");
        Assert.Contains(claimed.claimButton!.SceneObject.GetComponentsInChildren<ScreenText>(), t => t.text == ClaimedCaption.Claimed);
    }

    [Fact]
    public void A_free_spawn_paid_by_a_rewarded_ad_counts_as_a_free_spawn_an_ad_a_rewarded_ad_and_a_spawn()
    {
        ZoGameManager.Points = 0;
        _harness.LoadScene(LevelScene.NameOf(5));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(3f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;

        ui.rewardedSpawnButton!.button!.Click();
        _harness.Step();
        Assert.True(_harness.RunUntil(() => AdNetwork.Presentation is { CanClose: true, RewardEarned: true }, 60f));
        AdNetwork.Presentation!.Close();
        _harness.Step(3);

        List<ZoQuestSo> quests = ZoQuestManager.Instance.totalQuests;
        ZoQuestSo sponsor = quests.Single(q => q.title == "Sponsor Deal");
        Assert.Equal(new[] { 0.2f, 0.1f }, sponsor.objectives.Select(o => o.currentProgress));
        Assert.Equal(0.2f, quests.Single(q => q.title == "Fan Favourite").objectives[0].currentProgress);
        Assert.Equal(0.1f, quests.Single(q => q.title == "Recruiter").objectives[0].currentProgress);
    }

    [Fact]
    public void The_quest_button_shows_on_the_merge_screen_hides_at_the_fight_and_is_absent_from_the_tutorial()
    {
        PlayLevel(2);
        ZoQuestPanelButton open = OpenButton()!;
        Assert.True(open.SceneObject.ActiveInHierarchy);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.spawnButton!.button!.Click();
        _harness.Step();
        ui.fightButton!.button!.Click();
        _harness.Step();
        Assert.False(open.SceneObject.ActiveSelf);

        PlayLevel(1);

        Assert.Null(OpenButton());
    }

    [Fact]
    public void The_panel_lists_every_active_quest_and_scrolls_when_they_do_not_fit()
    {
        PlayLevel(2);
        OpenButton()!.button!.Click();
        _harness.Step();

        var list = SceneObject.FindFirst<QuestList>()!;
        Assert.Equal(ZoQuestManager.Instance.activeQuests.Count, list.content!.ChildCount);
        Assert.True(list.MaxScroll > 0f);
        Assert.True(list.scrollBar!.SceneObject.ActiveSelf);
        OpacityGroup last = list.content.GetChild(list.content.ChildCount - 1).SceneObject.GetComponent<OpacityGroup>()!;
        Assert.Equal(0f, last.alpha);

        // Dragging upwards over the rows scrolls them; the scroll stops at the last row.
        Vector2 centre = list.GetComponent<ScreenRect>()!.GetScreenRect().Center;
        _harness.PressPointer(centre);
        _harness.Step();
        for (int i = 1; i <= 10; i++)
        {
            _harness.MovePointer(centre - new Vector2(0f, 100f * i));
            _harness.Step();
        }
        _harness.ReleasePointer(centre - new Vector2(0f, 1000f));
        _harness.Step();

        Assert.Equal(list.MaxScroll, list.Scroll);
        Assert.Equal(1f, last.alpha);
    }
}
