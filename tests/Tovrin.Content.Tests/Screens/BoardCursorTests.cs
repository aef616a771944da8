using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Selection;
using Zorvan.Game.Merge.Selling;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Systems.Quest;

namespace Tovrin.Content.Tests.Screens;

/// <summary>The board cursor on the shipped "Level 2" (basketball): lifting, carrying and dropping agents by keys.</summary>
public sealed class BoardCursorTests
{
    private static ZoTilesBase Board => SceneObject.FindFirst<ZoMergerPlayerBase>()!;

    private static BoardCursor Cursor => SceneObject.FindFirst<BoardCursor>()!;

    /// <summary>Level 2 from its home screen, PLAY pressed with Enter.</summary>
    private static HeadlessHarness Play(IPreferenceStore store)
    {
        HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store);
        harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        harness.TapKey(Key.Enter);
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
        return harness;
    }

    private static void Spawn(HeadlessHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            harness.TapKey(Key.S);
        }
        harness.RunFor(0.5f);
    }

    private static int[] Standing() => Board.tiles.Select(t => t.MergeableObject?.GetId().id ?? 0).ToArray();

    private static int CursorTile => Cursor.Tile!.GetId().id;

    private static string Stored(IPreferenceStore store, string key) => store.TryGetString(key, out string value) ? value : string.Empty;

    /// <summary>Taps the keys one after another, a frame apart, as a player would.</summary>
    private static void Keys(HeadlessHarness harness, params Key[] keys)
    {
        foreach (Key key in keys)
        {
            harness.TapKey(key);
        }
    }

    /// <summary>Closes the new player's card a first merge of a level brings up, if it shows.</summary>
    private static void CloseNewPlayerCard(HeadlessHarness harness)
    {
        harness.RunFor(0.5f);
        if (SceneObject.FindFirst<NewPlayerUnlockedPanelButton>() is { SceneObject.ActiveInHierarchy: true })
        {
            harness.TapKey(Key.Escape);
            harness.RunFor(0.5f);
        }
    }

    [Fact]
    public void Level_2_is_played_with_keys_only_from_play_through_chosen_merges_to_the_result()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        Spawn(harness, 4);
        int first = Standing()[0];
        Assert.Equal([first, first, first, first, 0, 0, 0, 0, 0], Standing());

        // The first arrow only shows the cursor, on the middle tile; then down, left to tile 1, lift, right, drop on 2.
        Keys(harness, Key.Up);
        Assert.True(Cursor.Visible);
        Assert.Equal(5, CursorTile);
        Keys(harness, Key.Down, Key.Left);
        Assert.Equal(1, CursorTile);
        Keys(harness, Key.Enter);
        Assert.True(Cursor.Lifting);
        Keys(harness, Key.Right, Key.Enter);
        Assert.False(Cursor.Lifting);
        CloseNewPlayerCard(harness);
        Assert.Equal([0, first + 1, first, first, 0, 0, 0, 0, 0], Standing());

        // Tile 3 carried round the middle row with W A S D onto tile 4, a pair the merge-all order would not choose.
        Keys(harness, Key.Right);
        Assert.Equal(3, CursorTile);
        Keys(harness, Key.Enter, Key.W, Key.A, Key.A);
        Assert.Equal(4, CursorTile);
        Keys(harness, Key.Space);
        CloseNewPlayerCard(harness);
        Assert.Equal([0, first + 1, 0, first + 1, 0, 0, 0, 0, 0], Standing());

        harness.TapKey(Key.Space);
        Assert.Null(SceneObject.FindFirst<ZoFightButton>());
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 120f));
        Assert.True(harness.RunUntil(
            () => SceneObject.FindFirst<ZoLevelCompletePanelBase>() is { SceneObject.ActiveInHierarchy: true }
                || SceneObject.FindFirst<ZoLevelFailedPanelBase>() is { SceneObject.ActiveInHierarchy: true },
            5f));
    }

    /// <summary>Taps the pad's buttons one after another, a frame apart.</summary>
    private static void Pad(HeadlessHarness harness, params PadButton[] buttons)
    {
        foreach (PadButton button in buttons)
        {
            harness.TapPad(button);
        }
    }

    [Fact]
    public void Level_2_is_played_with_the_gamepad_only_from_play_through_chosen_merges_to_the_result()
    {
        using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, new MemoryPreferenceStore());
        harness.Gamepad.Connect();
        harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        Pad(harness, PadButton.A);
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
        Pad(harness, PadButton.X, PadButton.X, PadButton.X);
        harness.RunFor(0.5f);
        int first = Standing()[0];
        Assert.Equal([first, first, first, 0, 0, 0, 0, 0, 0], Standing());

        // The stick shows the cursor and, held down, repeats its move: from the middle tile to tile 2 and no further.
        harness.Gamepad.Tilt(new Vector2(0f, 1f));
        harness.RunFor(1f);
        harness.Gamepad.Tilt(Vector2.Zero);
        harness.Step();
        Assert.True(Cursor.Visible);
        Assert.Equal(2, CursorTile);
        // Tile 2 onto tile 3 with the D-pad; then a lift from tile 1 ignores X and the trigger and goes back on B.
        Pad(harness, PadButton.A, PadButton.DPadRight, PadButton.A);
        CloseNewPlayerCardWithPad(harness);
        Assert.Equal([first, 0, first + 1, 0, 0, 0, 0, 0, 0], Standing());
        Pad(harness, PadButton.DPadLeft, PadButton.DPadLeft, PadButton.A, PadButton.X, PadButton.RightTrigger, PadButton.DPadRight, PadButton.B);
        harness.RunFor(0.5f);
        Assert.False(Cursor.Lifting);
        Assert.Equal([first, 0, first + 1, 0, 0, 0, 0, 0, 0], Standing());
        Assert.NotNull(SceneObject.FindFirst<ZoFightButton>());

        Pad(harness, PadButton.X);
        harness.RunFor(0.5f);
        Assert.Equal([first, first, first + 1, 0, 0, 0, 0, 0, 0], Standing());
        Pad(harness, PadButton.A, PadButton.DPadRight, PadButton.A);
        harness.RunFor(0.5f);
        Assert.Equal([0, first + 1, first + 1, 0, 0, 0, 0, 0, 0], Standing());
        Pad(harness, PadButton.DPadRight, PadButton.A, PadButton.DPadLeft, PadButton.A);
        CloseNewPlayerCardWithPad(harness);
        Assert.Equal([0, first + 2, 0, 0, 0, 0, 0, 0, 0], Standing());

        Pad(harness, PadButton.RightTrigger);
        Assert.Null(SceneObject.FindFirst<ZoFightButton>());
        Pad(harness, PadButton.RightShoulder);
        Assert.Equal(2, SceneObject.FindFirst<FightSpeed>()!.Current);
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 120f));
        Assert.True(harness.RunUntil(
            () => SceneObject.FindFirst<ZoLevelCompletePanelBase>() is { SceneObject.ActiveInHierarchy: true }
                || SceneObject.FindFirst<ZoLevelFailedPanelBase>() is { SceneObject.ActiveInHierarchy: true },
            5f));
    }

    /// <summary>Closes the new player's card with B, if it shows.</summary>
    private static void CloseNewPlayerCardWithPad(HeadlessHarness harness)
    {
        harness.RunFor(0.5f);
        if (SceneObject.FindFirst<NewPlayerUnlockedPanelButton>() is { SceneObject.ActiveInHierarchy: true })
        {
            harness.TapPad(PadButton.B);
            harness.RunFor(0.5f);
        }
        Assert.False(SceneObject.FindFirst<PauseMenu>()!.IsOpen);
    }

    [Fact]
    public void The_list_of_controls_shows_pad_glyphs_after_a_pad_button_and_keys_again_after_a_key_and_Start_toggles_the_pause_menu()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        HintGlyphs glyphs = SceneObject.FindFirst<HintGlyphs>()!;
        harness.TapKey(Key.H);
        Assert.True(glyphs.keyList!.ActiveInHierarchy);
        Assert.False(glyphs.padList!.ActiveInHierarchy);
        Assert.Equal("H  keys", glyphs.tag!.text);

        harness.Gamepad.Connect();
        Pad(harness, PadButton.Start);
        Assert.True(SceneObject.FindFirst<PauseMenu>()!.IsOpen);
        Assert.True(glyphs.padList.ActiveInHierarchy);
        Assert.False(glyphs.keyList.ActiveInHierarchy);
        Assert.Equal("Back  pad", glyphs.tag.text);
        Pad(harness, PadButton.Start);
        Assert.False(SceneObject.FindFirst<PauseMenu>()!.IsOpen);

        harness.TapKey(Key.Left);
        Assert.True(glyphs.keyList.ActiveInHierarchy);
        Assert.Equal("H  keys", glyphs.tag.text);
        Pad(harness, PadButton.Back);
        Assert.False(glyphs.keyList.ActiveInHierarchy || glyphs.padList.ActiveInHierarchy);
    }

    [Fact]
    public void A_pad_pulled_out_while_its_button_is_held_lets_go_and_one_plugged_in_later_plays_on()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        harness.Gamepad.Connect();
        harness.Gamepad.Press(PadButton.X);
        harness.Step();
        Assert.Equal(8, Board.GetEmptyTilesCount());
        harness.Gamepad.Disconnect();
        harness.Gamepad.Press(PadButton.X);
        harness.Step(2);
        Assert.False(harness.Run.Input.PadHeld(PadButton.X));
        Assert.Equal(8, Board.GetEmptyTilesCount());

        harness.Gamepad.Connect();
        Pad(harness, PadButton.X);
        Assert.Equal(7, Board.GetEmptyTilesCount());
    }

    [Fact]
    public void A_cursor_merge_ends_as_the_same_drag_on_the_board_in_the_store_and_in_the_quest_counters()
    {
        var byKeys = new MemoryPreferenceStore();
        int mergesByKeys = 0;
        Action countKeys = () => mergesByKeys++;
        int[] keyed;
        using (HeadlessHarness harness = Play(byKeys))
        {
            Spawn(harness, 3);
            ZoMergeManager.AddOnMerge(countKeys);
            // Tile 3 onto tile 1: the cursor shows on 5, goes to 3, lifts, is carried left twice and drops.
            Keys(harness, Key.Down, Key.Down, Key.Right, Key.Enter, Key.Left, Key.Left, Key.Enter);
            harness.RunFor(0.5f);
            ZoMergeManager.RemoveOnMerge(countKeys);
            keyed = Standing();
        }

        var byDrag = new MemoryPreferenceStore();
        int mergesByDrag = 0;
        Action countDrag = () => mergesByDrag++;
        using (HeadlessHarness harness = Play(byDrag))
        {
            Spawn(harness, 3);
            ZoMergeManager.AddOnMerge(countDrag);
            Drag(harness, 3, 1);
            ZoMergeManager.RemoveOnMerge(countDrag);
            Assert.Equal(Standing(), keyed);
        }

        Assert.Equal(1, mergesByKeys);
        Assert.Equal(mergesByDrag, mergesByKeys);
        Assert.Equal(0, keyed[2]);
        Assert.Equal(Stored(byDrag, "Player 1"), Stored(byKeys, "Player 1"));
        Assert.NotEqual(string.Empty, Stored(byKeys, ZoQuestManager.QuestKey));
        Assert.Equal(Stored(byDrag, ZoQuestManager.QuestKey), Stored(byKeys, ZoQuestManager.QuestKey));
    }

    [Fact]
    public void A_lifted_agent_rises_and_glows_lights_the_tile_it_is_carried_to_and_keeps_its_place_in_the_store_until_dropped()
    {
        var store = new MemoryPreferenceStore();
        using HeadlessHarness harness = Play(store);
        Spawn(harness, 1);
        string saved = Stored(store, "Player 1");
        ZoMergeableObject agent = Board.tiles[0].MergeableObject!;
        SelectionOffset raise = agent.selectableObject!.selectionOffset!;
        float groundHeight = raise.modelHolder!.LocalPosition.Y;

        Keys(harness, Key.Down, Key.Down, Key.Left, Key.Enter);
        harness.RunFor(0.4f);
        Assert.True(raise.modelHolder.LocalPosition.Y > groundHeight + 0.5f);
        Keys(harness, Key.Up);
        harness.RunFor(0.5f);

        Assert.Same(Board.tiles[3], agent.CurrentSearchableTile);
        Assert.True(Board.tiles[3].selectableObject!.selectionMaterial!.render[0].HasOverrides);
        Assert.False(Board.tiles[0].selectableObject!.selectionMaterial!.render[0].HasOverrides);
        Assert.Equal(saved, Stored(store, "Player 1"));
        Assert.Same(agent, Board.tiles[0].MergeableObject);
    }

    public enum Leave
    {
        Escape,
        MouseMoved,
        MousePressed,
    }

    [Theory]
    [InlineData(Leave.Escape)]
    [InlineData(Leave.MouseMoved)]
    [InlineData(Leave.MousePressed)]
    public void A_lifted_agent_carried_away_goes_back_to_its_tile_on_Esc_or_when_the_mouse_is_used_and_the_board_stays_as_stored(Leave leave)
    {
        var store = new MemoryPreferenceStore();
        using HeadlessHarness harness = Play(store);
        Spawn(harness, 2);
        int[] before = Standing();
        string saved = Stored(store, "Player 1");

        Keys(harness, Key.Down, Key.Down, Key.Enter, Key.Up, Key.Up);
        harness.RunFor(0.5f);
        Assert.True(Cursor.Lifting);
        switch (leave)
        {
            case Leave.Escape:
                harness.TapKey(Key.Escape);
                break;
            case Leave.MouseMoved:
                harness.MovePointer(new Vector2(10f, 10f));
                harness.Step();
                break;
            case Leave.MousePressed:
                harness.Click(harness.Run.Input.PointerPosition);
                break;
        }
        harness.RunFor(0.6f);

        Assert.False(Cursor.Lifting);
        Assert.Equal(leave == Leave.Escape, Cursor.Visible);
        Assert.Equal(2, CursorTile);
        Assert.Equal(before, Standing());
        Assert.Equal(saved, Stored(store, "Player 1"));
        Assert.False(SceneObject.FindFirst<PauseMenu>()!.IsOpen);
        ZoMergeableObject agent = Board.tiles[1].MergeableObject!;
        Vector3 offset = agent.Transform.Position - Board.tiles[1].GetPlacementPosition();
        Assert.True(new Vector2(offset.X, offset.Z).Length() < 0.05f, $"{offset}");
    }

    [Fact]
    public void While_an_agent_is_lifted_the_spawn_and_fight_keys_carry_and_drop_it_instead_of_pressing_their_buttons()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        Spawn(harness, 1);
        Keys(harness, Key.Down, Key.Down, Key.Left, Key.Enter);
        Assert.True(Cursor.Lifting);

        Keys(harness, Key.W, Key.S, Key.D);
        Assert.Equal(2, CursorTile);
        Assert.Equal(8, Board.GetEmptyTilesCount());
        harness.TapKey(Key.Space);
        harness.RunFor(0.5f);

        Assert.False(Cursor.Lifting);
        Assert.NotNull(SceneObject.FindFirst<ZoFightButton>());
        Assert.Equal(0, Standing()[0]);
        Assert.NotEqual(0, Standing()[1]);
    }

    [Fact]
    public void A_key_lift_shows_no_sell_slot_and_its_drop_sells_nothing_with_the_mouse_resting_over_the_slot()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        Spawn(harness, 2);
        ZoSellSlot slot = SceneObject.FindFirst<ZoSellSlot>()!;
        slot.area!.SceneObject.SetActive(true);
        harness.MovePointer(slot.area.GetScreenRect().Center);
        slot.area.SceneObject.SetActive(false);
        harness.Step();
        int points = ZoGameManager.Points;

        Keys(harness, Key.Down, Key.Down, Key.Enter);
        Assert.True(Cursor.Lifting);
        Assert.False(slot.IsShown);
        Keys(harness, Key.Up, Key.Enter);
        harness.RunFor(0.5f);

        Assert.Equal(2, Board.GetFilledTilesCount());
        Assert.Equal(points, ZoGameManager.Points);
    }

    [Fact]
    public void A_drop_on_an_agent_it_cannot_merge_with_leaves_both_where_they_were()
    {
        var store = new MemoryPreferenceStore();
        using HeadlessHarness harness = Play(store);
        Spawn(harness, 3);
        Keys(harness, Key.Down, Key.Down, Key.Left, Key.Enter, Key.Right, Key.Enter);
        CloseNewPlayerCard(harness);
        int[] before = Standing();
        string saved = Stored(store, "Player 1");

        // The new level-2 agent on tile 2 lifted and dropped on the level-1 agent of tile 3.
        Keys(harness, Key.Enter, Key.Right, Key.Enter);
        harness.RunFor(0.6f);

        Assert.Equal(before, Standing());
        Assert.Equal(saved, Stored(store, "Player 1"));
    }

    [Fact]
    public void The_cursor_does_nothing_and_shows_nothing_while_a_panel_covers_the_board_or_before_play()
    {
        using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, new MemoryPreferenceStore());
        harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        Keys(harness, Key.Left);
        Assert.False(Cursor.Visible);

        harness.TapKey(Key.Enter);
        Spawn(harness, 1);
        harness.TapKey(Key.Q);
        Keys(harness, Key.Left, Key.Enter);
        Assert.False(Cursor.Visible);
        Assert.False(Cursor.Lifting);
        Assert.False(SceneObject.FindFirst<BoardCursor>()!.marker!.ActiveSelf);
    }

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
}
