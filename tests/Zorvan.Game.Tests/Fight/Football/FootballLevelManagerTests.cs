using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Fight.Football;

public sealed class FootballLevelManagerTests : IDisposable
{
    private const string StartPrice = "RequiredPointsToSpawnAtLevelStartFootball";

    private readonly HeadlessHarness _harness = HeadlessHarness.Start();
    private readonly List<FootballPlayerBaseEvents> _boardOrders = new();

    public void Dispose() => _harness.Dispose();

    private sealed class BoardOrders : Component, IZoEventListener<FootballPlayerBaseEvent>
    {
        public List<FootballPlayerBaseEvents>? heard;

        public void OnZoEvent(FootballPlayerBaseEvent eventData) => heard?.Add(eventData.Event);

        protected override void OnEnable() => this.ZoEventStartListening();

        protected override void OnDisable() => this.ZoEventStopListening();
    }

    private FootballLevelManager Level(int startPrice, bool boss)
    {
        var managers = new SceneObject("Managers");
        FootballLevelManager manager = managers.AddComponent<FootballLevelManager>();
        manager.isBossLevel = boss;
        managers.AddComponent<BoardOrders>().heard = _boardOrders;
        ZoMergerLevelManager.Sport = ZoMergerConstants.Enums.Sports.Football;
        Preferences.SetInt(StartPrice, startPrice);
        Preferences.SetInt("ZoPoints", 0);
        return manager;
    }

    [Theory]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    [InlineData(45, 4)]
    [InlineData(55, 6)]
    public void A_failed_level_pays_a_tenth_of_the_level_start_price_with_ties_to_even(int startPrice, int paid)
    {
        FootballLevelManager manager = Level(startPrice, boss: false);

        manager.LevelFailed();

        Assert.Equal(paid, manager.PointsOnLevelFail);
        Assert.Equal(paid, Preferences.GetInt("ZoPoints", 0));
    }

    [Theory]
    [InlineData(false, 4, 4)]
    [InlineData(true, 4, 5)]
    [InlineData(true, 7, 7)]
    public void A_won_level_pays_the_start_price_plus_the_bonus_and_a_boss_win_raises_the_base_id_up_to_seven_and_cleans_the_board(bool boss, int baseId, int after)
    {
        FootballLevelManager manager = Level(200, boss);
        Preferences.SetInt("FootballBaseObjectLevelId", baseId);

        manager.LevelComplete();

        Assert.Equal(15200, Preferences.GetInt("ZoPoints", 0));
        Assert.Equal(15200, Preferences.GetInt(StartPrice, 0));
        Assert.Equal(after, FootballLevelManager.FootballBaseObjectLevelId);
        Assert.Equal(boss ? [FootballPlayerBaseEvents.DestroyMergeableObjectsBelowBaseId] : [], _boardOrders);
    }

    [Fact]
    public void The_goal_texts_show_the_target_and_every_new_score()
    {
        var managers = new SceneObject("Managers");
        FootballMatchManager match = managers.AddComponent<FootballMatchManager>();
        match.targetGoals = 3;
        FootballPlayerGoals goals = new SceneObject("Goals").AddComponent<FootballPlayerGoals>();
        goals.playerGoalsText = goals.SceneObject.AddComponent<ScreenText>();
        FootballTargetGoals target = new SceneObject("Target").AddComponent<FootballTargetGoals>();
        target.targetGoalsText = target.SceneObject.AddComponent<ScreenText>();
        _harness.Step();
        Assert.Equal(("0", "3"), (goals.playerGoalsText.text, target.targetGoalsText.text));

        match.AddPlayerGoal();
        match.AddPlayerGoal();

        Assert.Equal("2", goals.playerGoalsText.text);
    }
}
