using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Rewards;
using Zorvan.Game.Tests.Flow.UI;
using Zorvan.Systems.Quest;
using static Zorvan.Game.Tests.Progression.Quest.QuestAssets;

namespace Zorvan.Game.Tests.Progression.Quest;

public sealed class ZoQuestPanelTests : ScreenFixture
{
    private static readonly Picture _done = new("Done", 1, 1, new byte[4]);
    private static readonly Picture _open = new("Open", 1, 1, new byte[4]);

    private int _lines = 3;

    private ZoQuestPanel Panel { get; set; } = null!;

    private Transform Content => Panel.content!;

    private List<ZoQuestUI> Rows => Content.Children.Select(c => c.SceneObject.GetComponent<ZoQuestUI>()!).ToList();

    /// <summary>The quest panel with its UI manager, hidden; a row has <see cref="_lines"/> objective lines.</summary>
    private void BuildPanel()
    {
        Inactive("Quest Panel", Canvas, obj =>
        {
            Panel = obj.AddComponent<ZoQuestPanel>();
            Panel.content = new SceneObject("Content", obj.Transform).Transform;
            Panel.questUITemplate = RowTemplate();
        });
        new SceneObject("Quest UI").AddComponent<ZoQuestUIManager>().questPanel = Panel;
    }

    /// <summary>A row whose claim and go buttons sit in the middle of the screen; the fourth line's fill is authored at 0.7.</summary>
    private Template RowTemplate() => new("Quest Row", () =>
    {
        var row = new SceneObject("Quest Row");
        row.AddComponent<ScreenRect>().Stretch();
        ZoQuestUI ui = row.AddComponent<ZoQuestUI>();
        ui.title = Text(row, "Title");
        ui.description = Text(row, "Description");
        ui.icon = new SceneObject("Icon", row.Transform).AddComponent<ScreenImage>();
        for (int i = 0; i < _lines; i++)
        {
            var line = new SceneObject("Line " + i, row.Transform);
            ui.objectives.Add(new ZoQuestUIObjective
            {
                icon = new SceneObject("Mark", line.Transform).AddComponent<ScreenImage>(),
                completedSprite = _done,
                inCompletedSprite = _open,
                progress = new SceneObject("Fill", line.Transform).AddComponent<ScreenImage>(),
                text = Text(line, "Text"),
                count = Text(line, "Count"),
            });
            ui.objectives[i].progress!.FillAmount = 0.7f;
        }
        ui.progressSlider = new SceneObject("Bar", row.Transform).AddComponent<ScreenImage>();
        ui.claimButton = Button<ZoQuestClaimButton>("Claim", row);
        ui.goButton = Button<ZoQuestGoButton>("Go", row);
        ui.pointsRewardHolder = new SceneObject("Points", row.Transform);
        ui.pointsRewardText = Cost(ui.pointsRewardHolder);
        ui.gemsRewardHolder = new SceneObject("Gems", row.Transform);
        ui.gemsRewardText = Cost(ui.gemsRewardHolder);
        var prompt = new SceneObject("Prompt", row.Transform);
        prompt.AddComponent<ScreenRect>().Place(new Vector2(0.5f), new Vector2(0f, 200f), new Vector2(200f, 80f));
        ui.rewardPrompt = prompt.AddComponent<QuestRewardPrompt>();
        ui.rewardPrompt.costText = Cost(prompt);
        ui.rewardPrompt.costText.Text!.color = Color.FromHex("#FFC93C");
        prompt.SetActive(false);
        return row;
    });

    private static ScreenText Text(SceneObject parent, string name) => new SceneObject(name, parent.Transform).AddComponent<ScreenText>();

    private static ZoCostText Cost(SceneObject parent)
    {
        ZoCostText cost = parent.AddComponent<ZoCostText>();
        cost.text = parent.AddComponent<ScreenText>();
        return cost;
    }

    private static ZoQuestSo WithState(ZoQuestSo quest, bool complete, bool claimed)
    {
        quest.isComplete = complete;
        quest.isClaimed = claimed;
        return quest;
    }

    private static ZoQuestSo Paying(int points, ZoQuestSo quest)
    {
        quest.rewardsOnCompletion.Add(new ZoPointsReward { points = points });
        return quest;
    }

    private static void Win()
    {
        ZoLevelManager level = SceneObject.FindFirst<ZoLevelManager>() ?? new SceneObject("Level").AddComponent<ZoLevelManager>();
        level.SetLevelState(ZoLevelState.Progress);
        level.LevelComplete();
    }

    [Fact]
    public void Rows_list_unclaimed_before_claimed_then_complete_before_incomplete_and_ties_keep_the_active_order()
    {
        StartManager(
            WithState(Wins(1, 3), false, false),
            WithState(Wins(2, 3), true, false),
            WithState(Wins(3, 3), true, true),
            WithState(Wins(4, 3), false, false));
        ZoQuestManager.Instance.activeQuests[0].title = "A";
        ZoQuestManager.Instance.activeQuests[1].title = "B";
        ZoQuestManager.Instance.activeQuests[2].title = "C";
        ZoQuestManager.Instance.activeQuests[3].title = "D";
        BuildPanel();

        Panel.EnablePanel();

        Assert.Equal(new[] { "B", "A", "D", "C" }, Rows.Select(r => r.title!.text));
    }

    [Fact]
    public void Opening_the_panel_twice_leaves_one_row_per_active_quest()
    {
        StartManager(Wins(1, 3), Wins(2, 3), NewQuest(3, "Idle", false));
        BuildPanel();

        Panel.EnablePanel();
        Panel.EnablePanel();

        Assert.Equal(2, Content.ChildCount);
        Assert.Equal(new[] { 1, 2 }, Rows.Select(r => r.quest!.id));
        Assert.Equal(["Quest panel had 0 rows.", "Quest panel had 2 rows."], Harness.LogLines.Where(l => l.StartsWith("Quest panel had", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_shows_its_quest_in_words_and_picture_its_reward_in_shorthand_and_the_button_its_state_allows(bool complete)
    {
        ZoQuestSo quest = Paying(500, Paying(1000, WithState(Wins(1, 3), complete, false)));
        quest.icon = _done;
        StartManager(quest);
        BuildPanel();
        ZoQuestUI blank = SceneObject.Instantiate(Panel.questUITemplate!).GetComponent<ZoQuestUI>()!;

        Panel.EnablePanel();

        ZoQuestUI row = Rows[0];
        Assert.Equal(("Streak 3", "Streak 3 quest", _done), (row.title!.text, row.description!.text, row.icon!.picture));
        Assert.Equal("1.5K", row.pointsRewardText!.Text!.text);
        Assert.True(row.pointsRewardHolder!.ActiveSelf);
        Assert.False(row.gemsRewardHolder!.ActiveSelf);
        Assert.Equal((complete, !complete), (row.claimButton!.SceneObject.ActiveSelf, row.goButton!.SceneObject.ActiveSelf));
        Assert.True((complete ? row.claimButton.button : row.goButton.button)!.interactable);
        Assert.Equal(complete, row.IsCompleted);
        Assert.False(row.IsClaimed);
        // A row not yet given its quest is neither.
        Assert.False(blank.IsCompleted || blank.IsClaimed);
    }

    [Fact]
    public void A_panel_without_its_row_template_or_a_row_template_without_a_row_says_so_and_shows_no_row()
    {
        StartManager(Wins(1, 3));
        BuildPanel();
        Template rows = Panel.questUITemplate!;
        Panel.questUITemplate = null;

        Panel.EnablePanel();
        Panel.questUITemplate = new Template("Bare row", () => new SceneObject("Bare row"));
        Panel.EnablePanel();

        Assert.Contains("[Error] Quest panel 'Quest Panel' has no row template or no place for rows.", Harness.LogLines);
        Assert.Contains("[Error] The quest row template 'Bare row' has no quest row.", Harness.LogLines);
        Assert.Equal(0, Content.ChildCount);
        Panel.questUITemplate = rows;
        Panel.EnablePanel();
        Assert.Equal(1, Content.ChildCount);
    }

    [Theory]
    [InlineData(2, new[] { 0.4f, 1f })]
    [InlineData(4, new[] { 0.4f, 1f, 0.2f, 0.7f })]
    public void Objective_lines_show_as_many_objectives_as_both_have_and_only_a_completed_one_fills_up(int lines, float[] fills)
    {
        ZoQuestSo quest = NewQuest(1, "Three", true,
            Objective(1, "first", Tracker<AgentMergeTracker>()),
            Objective(2, "second", Tracker<AgentMergeTracker>()),
            Objective(3, "third", Tracker<AgentMergeTracker>()));
        quest.objectives[0].currentProgress = 0.4f;
        quest.objectives[1].currentProgress = 0.9f;
        quest.objectives[1].isCompleted = true;
        quest.objectives[2].currentProgress = 0.2f;
        StartManager(quest);
        _lines = lines;
        BuildPanel();

        Panel.EnablePanel();

        List<ZoQuestUIObjective> shown = Rows[0].objectives;
        Assert.Equal(fills, shown.Select(line => line.progress!.FillAmount));
        Assert.Equal(new[] { "first", "second" }, shown.Take(2).Select(line => line.text!.text));
        Assert.Equal(new[] { _open, _done }, shown.Take(2).Select(line => line.icon!.picture));
        if (lines == 4)
        {
            Assert.Equal(string.Empty, shown[3].text!.text);
            Assert.Null(shown[3].icon!.picture);
        }
    }

    [Theory]
    [InlineData(10, 0.3f, false, "3 / 10")]
    [InlineData(10, 0.25f, false, "2 / 10")]
    [InlineData(10, 1.2f, false, "10 / 10")]
    [InlineData(10, 0.3f, true, "10 / 10")]
    [InlineData(0, 0.5f, false, "")]
    public void An_objective_line_counts_done_over_target_rounded_half_to_even_at_most_the_target_and_full_once_complete(int target, float progress, bool completed, string shown)
    {
        ZoQuestSo quest = NewQuest(1, "One", true, Objective(1, "a", Tracker<AgentMergeTracker>()));
        quest.objectives[0].target = target;
        quest.objectives[0].currentProgress = progress;
        quest.objectives[0].isCompleted = completed;
        StartManager(quest);
        BuildPanel();

        Panel.EnablePanel();

        Assert.Equal(shown, Rows[0].objectives[0].count!.text);
    }

    [Fact]
    public void Another_button_pressed_beside_a_claimable_row_claims_nothing_and_a_claim_without_points_raises_no_points_prompt()
    {
        ZoQuestSo gemsOnly = WithState(Wins(1, 3), true, false);
        gemsOnly.rewardsOnCompletion.Add(new ZoGemsReward { gems = 20 });
        StartManager(gemsOnly);
        BuildPanel();
        Panel.EnablePanel();
        ZoQuestUI row = Rows[0];

        ZoUIButtonEvent.Trigger(Button<ZoQuestGoButton>("Another row's go"));
        Assert.False(gemsOnly.isClaimed);

        row.claimButton!.Execute();

        Assert.True(gemsOnly.isClaimed);
        Assert.False(row.rewardPrompt!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0.75f)]
    [InlineData(1.5f, 1f, 1f)]
    [InlineData(0f, 0.25f, 0.125f)]
    public void The_row_bar_is_the_mean_progress_of_the_objectives(float first, float second, float bar)
    {
        ZoQuestSo quest = NewQuest(1, "Two", true, Objective(1, "a", Tracker<AgentMergeTracker>()), Objective(2, "b", Tracker<AgentMergeTracker>()));
        quest.objectives[0].currentProgress = first;
        quest.objectives[1].currentProgress = second;
        StartManager(quest);
        BuildPanel();

        Panel.EnablePanel();

        Assert.Equal(bar, Rows[0].progressSlider!.FillAmount);
    }

    [Fact]
    public void Claiming_from_the_row_pays_once_greys_the_button_and_the_prompt_rises_fades_and_resets()
    {
        ZoQuestSo quest = Paying(500, WithState(Wins(1, 3), true, false));
        quest.rewardsOnCompletion.Add(new ZoGemsReward { gems = 20 });
        StartManager(quest);
        BuildPanel();
        Panel.EnablePanel();
        ZoQuestUI row = Rows[0];
        Assert.True(row.pointsRewardHolder!.ActiveSelf);
        Assert.Equal("500", row.pointsRewardText!.Text!.text);
        Assert.Contains("Quest 'Streak 3' pays 500 points.", Harness.LogLines);
        Assert.Equal("20", row.gemsRewardText!.Text!.text);
        Assert.False(row.goButton!.SceneObject.ActiveSelf);
        int before = ZoGameManager.Points;
        QuestRewardPrompt prompt = row.rewardPrompt!;
        Vector3 rest = prompt.Transform.LocalPosition;

        Harness.Click(Middle);

        Assert.Equal(before + 500, ZoGameManager.Points);
        Assert.True(row.claimButton!.SceneObject.ActiveSelf);
        Assert.False(row.claimButton.button!.interactable);
        Assert.True(prompt.SceneObject.ActiveSelf);
        Assert.Equal("500", prompt.costText!.Text!.text);
        Harness.RunFor(0.5f);
        Assert.True(prompt.Transform.LocalPosition.Y > rest.Y);
        Assert.InRange(prompt.costText.Text.color.A, 0.05f, 0.95f);
        Harness.RunFor(0.6f);
        Assert.False(prompt.SceneObject.ActiveSelf);
        Assert.Equal(rest, prompt.Transform.LocalPosition);
        Assert.Equal(Color.FromHex("#FFC93C"), prompt.costText.Text.color);

        Harness.Click(Middle);
        Assert.Equal(before + 500, ZoGameManager.Points);
    }

    [Fact]
    public void The_go_button_of_an_open_quest_closes_the_panel()
    {
        StartManager(Wins(1, 3));
        BuildPanel();
        Panel.EnablePanel();
        Assert.False(Rows[0].claimButton!.SceneObject.ActiveSelf);
        Assert.True(Rows[0].goButton!.button!.interactable);

        Harness.Click(Middle);

        Assert.False(Panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(ButtonAction.OpenPanel, true)]
    [InlineData(ButtonAction.ClosePanel, false)]
    public void The_panel_button_opens_or_closes_the_panel_by_its_action(ButtonAction action, bool shown)
    {
        StartManager(Wins(1, 3));
        BuildPanel();
        if (!shown)
        {
            Panel.EnablePanel();
        }
        Button<ZoQuestPanelButton>("Quests").Action = action;

        Harness.Click(Middle);

        Assert.Equal(shown, Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_badge_shows_exactly_while_a_quest_waits_to_be_claimed()
    {
        ZoQuestSo first = Paying(100, Wins(1, 1));
        ZoQuestSo second = Paying(100, Wins(2, 2));
        ZoQuestManager manager = StartManager(first, second);
        SceneObject badge = null!;
        Inactive("Quests", Canvas, obj =>
        {
            obj.AddComponent<PushButton>();
            badge = new SceneObject("Badge", obj.Transform);
            obj.AddComponent<ZoQuestPanelButton>().claimNotification = badge;
        }).SetActive(true);
        Assert.False(badge.ActiveSelf);

        Win();
        Assert.True(badge.ActiveSelf);
        Win();
        manager.Claim(first);
        Assert.True(badge.ActiveSelf);
        manager.Claim(second);

        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_panel_button_hides_itself_in_a_tutorial_level()
    {
        StartManager(Wins(1, 3));
        new SceneObject("Level").AddComponent<ZoLevelManager>().tutorialLevel = true;

        ZoQuestPanelButton button = Button<ZoQuestPanelButton>("Quests");

        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_panel_button_hides_itself_once_the_fight_starts()
    {
        StartManager(Wins(1, 3));
        new SceneObject("Level").AddComponent<ZoLevelManager>();
        ZoQuestPanelButton quests = Button<ZoQuestPanelButton>("Quests");
        ZoFightButton fight = Button<ZoFightButton>("Fight");

        fight.Execute();

        Assert.False(quests.SceneObject.ActiveSelf);
    }
}
