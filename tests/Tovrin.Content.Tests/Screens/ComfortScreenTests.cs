using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Systems.Quest;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Tests.Screens;

/// <summary>The keys, merge-all and the pause menu on the shipped "Level 3" (football), played as a player plays it.</summary>
public sealed class ComfortScreenTests
{
    public enum Shown
    {
        Visible,
        Hidden,
        NotInteractable,
        Covered,
    }

    private static HeadlessHarness Play(IPreferenceStore store, int level = 3)
    {
        HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store);
        harness.LoadScene(LevelScene.NameOf(level));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        harness.Step();
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
        return harness;
    }

    private static ZoTilesBase Board => SceneObject.FindFirst<ZoMergerPlayerBase>()!;

    private static KeyboardPlay Keys => SceneObject.FindFirst<KeyboardPlay>()!;

    private static void Buy(HeadlessHarness harness, int level, int count)
    {
        Preferences.SetInt(ZoMergerConstants.Prefs.FootballBaseObjectLevelId, level);
        Board.spawnBaseObjectId = level;
        for (int i = 0; i < count; i++)
        {
            SceneObject.FindFirst<ZoMoSpawnButton>()!.button!.Click();
            harness.Step();
        }
    }

    private static T Button<T>(Func<T, bool>? which = null) where T : ZoUIButtonBase =>
        SceneObject.FindAll<T>().First(b => which is null || which(b));

    private static ZoUIButtonBase ButtonFor(Key key) => key switch
    {
        Key.S => Button<ZoMoSpawnButton>(),
        Key.A => Button<ZoMoSpawnButtonRV>(),
        Key.Space => Button<ZoFightButton>(),
        Key.Q => Button<ZoQuestPanelButton>(b => b.Action == ButtonAction.OpenPanel),
        Key.C => Button<AgentCardPanelButton>(b => b.Enable),
        _ => Button<MergeAllButton>(),
    };

    [Theory]
    [InlineData(Key.S, Shown.Visible)]
    [InlineData(Key.S, Shown.Hidden)]
    [InlineData(Key.S, Shown.NotInteractable)]
    [InlineData(Key.S, Shown.Covered)]
    [InlineData(Key.A, Shown.Visible)]
    [InlineData(Key.A, Shown.Hidden)]
    [InlineData(Key.A, Shown.NotInteractable)]
    [InlineData(Key.Space, Shown.Visible)]
    [InlineData(Key.Space, Shown.Hidden)]
    [InlineData(Key.Space, Shown.NotInteractable)]
    [InlineData(Key.Space, Shown.Covered)]
    [InlineData(Key.Q, Shown.Visible)]
    [InlineData(Key.Q, Shown.Hidden)]
    [InlineData(Key.Q, Shown.Covered)]
    [InlineData(Key.C, Shown.Visible)]
    [InlineData(Key.C, Shown.NotInteractable)]
    [InlineData(Key.M, Shown.Visible)]
    [InlineData(Key.M, Shown.NotInteractable)]
    [InlineData(Key.M, Shown.Covered)]
    public void A_key_raises_exactly_what_its_button_raises_and_nothing_while_the_button_cannot_be_pressed(Key key, Shown shown)
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        Buy(harness, 1, 2);
        harness.Step(2);
        ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).rewardedSpawnButton!.EnableButton();
        ZoUIButtonBase button = ButtonFor(key);
        switch (shown)
        {
            case Shown.Hidden:
                button.DisableButton();
                break;
            case Shown.NotInteractable:
                button.button!.interactable = false;
                break;
            case Shown.Covered:
                SceneObject.FindFirst<ZoSettingsMenu>()!.Open();
                break;
        }
        var pressed = new ButtonLog();
        ZoEventManager.AddListener(pressed);

        bool handled = Keys.Press(key);

        ZoEventManager.RemoveListener(pressed);
        if (shown == Shown.Visible)
        {
            Assert.True(handled);
            Assert.Equal([button], pressed.Buttons);
        }
        else
        {
            Assert.False(handled);
            Assert.Empty(pressed.Buttons);
        }
    }

    [Fact]
    public void Esc_closes_the_panel_in_front_then_opens_the_pause_menu_which_stops_time_and_a_second_Esc_resumes()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        harness.TapKey(Key.Q);
        SceneObject quests = SceneObject.FindFirst<ZoQuestPanel>()!.SceneObject;
        Assert.True(quests.ActiveInHierarchy);

        harness.TapKey(Key.Escape);
        harness.RunFor(0.5f);
        PauseMenu pause = SceneObject.FindFirst<PauseMenu>()!;
        Assert.False(quests.ActiveInHierarchy);
        Assert.False(pause.IsOpen);

        harness.TapKey(Key.Escape);
        Assert.True(pause.IsOpen);
        float time = GameTime.Time;
        harness.TapKey(Key.S);
        harness.RunFor(1f);
        Assert.Equal(time, GameTime.Time);
        Assert.Equal(9, Board.GetEmptyTilesCount());

        harness.TapKey(Key.Escape);
        Assert.False(pause.IsOpen);
        harness.RunFor(0.5f);
        Assert.True(GameTime.Time > time);
        harness.TapKey(Key.S);
        Assert.Equal(8, Board.GetEmptyTilesCount());
    }

    public enum Panel
    {
        NewPlayer,
        Quests,
        Cards,
        Pause,
        PauseSettings,
    }

    [Theory]
    [InlineData(Panel.NewPlayer)]
    [InlineData(Panel.Quests)]
    [InlineData(Panel.Cards)]
    [InlineData(Panel.Pause)]
    [InlineData(Panel.PauseSettings)]
    public void Enter_presses_the_main_button_of_the_panel_in_front(Panel panel)
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        PauseMenu pause = SceneObject.FindFirst<PauseMenu>()!;
        Func<bool> open;
        switch (panel)
        {
            case Panel.NewPlayer:
                NewPlayerUnlockedPanel card = harness.Run.Objects.Select(o => o.GetComponent<NewPlayerUnlockedPanel>()).OfType<NewPlayerUnlockedPanel>().Single();
                card.NewCharacterUnlocked(Board.data!.mergerData[2].agentData!);
                open = () => card.SceneObject.ActiveInHierarchy;
                break;
            case Panel.Quests:
                harness.TapKey(Key.Q);
                SceneObject quests = SceneObject.FindFirst<ZoQuestPanel>()!.SceneObject;
                open = () => quests.ActiveInHierarchy;
                break;
            case Panel.Cards:
                harness.TapKey(Key.C);
                SceneObject cards = SceneObject.FindFirst<AgentCardPanel>()!.SceneObject;
                open = () => cards.ActiveInHierarchy;
                break;
            case Panel.Pause:
                pause.Open();
                open = () => pause.IsOpen;
                break;
            default:
                pause.Open();
                harness.Step();
                SceneObject.FindAll<ZoSettingsButton>().Single(b => b.SceneObject.ActiveInHierarchy).button!.Click();
                ZoSettingsMenu settings = SceneObject.FindFirst<ZoSettingsMenu>()!;
                open = () => settings.IsOpen;
                break;
        }
        harness.RunFor(1f);
        Assert.True(open(), "the panel did not open");

        harness.TapKey(Key.Enter);
        harness.RunFor(1f);

        Assert.False(open(), "Enter left the panel open");
    }

    [Fact]
    public void Settings_opened_from_the_pause_menu_closes_on_Esc_and_leaves_the_game_paused()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        harness.TapKey(Key.Escape);
        ZoSettingsMenu settings = SceneObject.FindFirst<ZoSettingsMenu>()!;
        SceneObject.FindAll<ZoSettingsButton>().Single(b => b.SceneObject.ActiveInHierarchy).button!.Click();
        harness.Step();
        Assert.True(settings.IsOpen);

        harness.TapKey(Key.Escape);

        Assert.False(settings.IsOpen);
        Assert.True(SceneObject.FindFirst<PauseMenu>()!.IsOpen);
        Assert.True(GameTime.Paused);
    }

    [Fact]
    public void Losing_focus_during_play_opens_the_pause_menu_and_getting_it_back_leaves_it_open_for_the_player()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        PauseMenu pause = SceneObject.FindFirst<PauseMenu>()!;

        harness.Run.NotifyPause(true);
        Assert.True(pause.IsOpen);
        harness.Run.NotifyPause(false);
        harness.Step();

        Assert.True(pause.IsOpen);
        Assert.True(GameTime.Paused);
        Button<PauseResumeButton>().button!.Click();
        Assert.False(GameTime.Paused);
    }

    [Fact]
    public void Restart_level_in_the_pause_menu_loads_the_level_again_at_running_time()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        harness.TapKey(Key.Escape);
        Button<PauseRestartButton>().button!.Click();
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));

        Assert.Equal(LevelScene.NameOf(3), harness.ActiveSceneName);
        Assert.False(GameTime.Paused);
        Assert.False(SceneObject.FindFirst<PauseMenu>()!.IsOpen);
    }

    /// <remarks>Football agents of ids 2 and 3 are the players labelled 1 and 2.</remarks>
    [Fact]
    public void Merge_all_on_two_level_1_and_two_level_2_agents_ends_as_the_same_drags_in_the_same_order()
    {
        var byKey = new MemoryPreferenceStore();
        int mergesByKey = 0;
        Action countByKey = () => mergesByKey++;
        using (HeadlessHarness harness = Play(byKey))
        {
            Buy(harness, 2, 2);
            Buy(harness, 3, 2);
            Zorvan.Game.Merge.Mergeables.ZoMergeManager.AddOnMerge(countByKey);
            Assert.True(Button<MergeAllButton>().button!.interactable);
            harness.TapKey(Key.M);
            harness.RunFor(0.5f);
            Zorvan.Game.Merge.Mergeables.ZoMergeManager.RemoveOnMerge(countByKey);
            Assert.Null(MergeAll.NextPair(Board));
            Assert.False(Button<MergeAllButton>().button!.interactable);
        }

        var byDrag = new MemoryPreferenceStore();
        int mergesByDrag = 0;
        Action countByDrag = () => mergesByDrag++;
        using (HeadlessHarness harness = Play(byDrag))
        {
            Buy(harness, 2, 2);
            Buy(harness, 3, 2);
            Zorvan.Game.Merge.Mergeables.ZoMergeManager.AddOnMerge(countByDrag);
            // Lowest level first: the level-1 pair (tile 2 onto 1), then the first level-2 pair (tile 3 onto 1).
            Assert.Equal([2, 2, 3, 3, 0, 0, 0, 0, 0], Standing());
            Drag(harness, 2, 1);
            Assert.Equal([3, 0, 3, 3, 0, 0, 0, 0, 0], Standing());
            // The new player's card shows over the board; Esc closes it before the next drag.
            harness.TapKey(Key.Escape);
            harness.RunFor(0.5f);
            Drag(harness, 3, 1);
            Zorvan.Game.Merge.Mergeables.ZoMergeManager.RemoveOnMerge(countByDrag);
            Assert.Equal([4, 0, 0, 3, 0, 0, 0, 0, 0], Standing());
        }

        Assert.Equal(2, mergesByKey);
        Assert.Equal(mergesByDrag, mergesByKey);
        Assert.Equal(Stored(byDrag, "Player 1"), Stored(byKey, "Player 1"));
        Assert.NotEqual(string.Empty, Stored(byKey, ZoQuestManager.QuestKey));
        Assert.Equal(Stored(byDrag, ZoQuestManager.QuestKey), Stored(byKey, ZoQuestManager.QuestKey));
        for (int level = 1; level <= 10; level++)
        {
            Assert.Equal(byDrag.TryGetInt("Football" + level, out int dragged) ? dragged : -1, byKey.TryGetInt("Football" + level, out int keyed) ? keyed : -1);
        }
        using HeadlessHarness again = Play(byKey);
        Assert.Equal([4, 0, 0, 3, 0, 0, 0, 0, 0], Standing());
    }

    [Fact]
    public void A_level_is_played_with_keys_only_from_spawn_to_the_result_panel_and_on_to_the_next_level()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        harness.TapKey(Key.S);
        harness.TapKey(Key.S);
        harness.RunFor(0.5f);
        Assert.Equal(7, Board.GetEmptyTilesCount());
        harness.TapKey(Key.M);
        harness.RunFor(0.5f);
        Assert.Equal(8, Board.GetEmptyTilesCount());
        // The merge unlocked a new player, whose card now covers the fight button: Space does nothing until Esc.
        harness.TapKey(Key.Space);
        Assert.True(SceneObject.FindFirst<ZoFightButton>() is { SceneObject.ActiveSelf: true });
        harness.TapKey(Key.Escape);
        harness.RunFor(0.5f);

        harness.TapKey(Key.Space);
        Assert.Null(SceneObject.FindFirst<ZoFightButton>());
        harness.RunFor(0.5f);
        harness.TapKey(Key.F);
        Assert.Equal(2, SceneObject.FindFirst<FightSpeed>()!.Current);
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 120f));
        harness.RunFor(3f);
        ZoLevelManager ended = ZoLevelManager.Instance!;
        // NEXT on the complete panel, RETRY on the failed one: either loads a level scene afresh.
        harness.TapKey(Key.Enter);

        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance is { } next && !ReferenceEquals(next, ended) && next.LevelState == ZoLevelState.Load, 5f));
    }

    private static string Stored(IPreferenceStore store, string key) => store.TryGetString(key, out string value) ? value : string.Empty;

    private static int[] Standing() => Board.tiles.Select(t => t.MergeableObject?.GetId().id ?? 0).ToArray();

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Drag(HeadlessHarness harness, int from, int to)
    {
        var grab = new Vector3(0f, 0.8f, 0f);
        Vector3 start = Board.tiles[from - 1].GetPlacementPosition() + grab;
        Vector3 end = Board.tiles[to - 1].GetPlacementPosition() + grab;
        harness.PressPointer(Screen(start));
        harness.Step();
        for (int i = 1; i <= 15; i++)
        {
            harness.MovePointer(Screen(Vector3.Lerp(start, end, i / 15f)));
            harness.Step();
        }
        harness.Step(20);
        harness.ReleasePointer(Screen(end));
        harness.RunFor(0.5f);
    }

    private sealed class ButtonLog : IZoEventListener<ZoUIButtonEvent>
    {
        public List<ZoUIButtonBase> Buttons { get; } = [];

        public void OnZoEvent(ZoUIButtonEvent eventData)
        {
            if (eventData.ButtonType is ZoUIButtonBase button)
            {
                Buttons.Add(button);
            }
        }
    }
}
