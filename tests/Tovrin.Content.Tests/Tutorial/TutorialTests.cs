using System.Numerics;
using Tovrin.Content.Scenes;
using Tovrin.Content.Tutorial;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.Spawners;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Tutorial;

namespace Tovrin.Content.Tests.Tutorial;

public sealed class TutorialTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register, new MemoryPreferenceStore());

    public TutorialTests() => _harness.Run.ScreenSize = new Vector2(540f, 960f);

    public void Dispose() => _harness.Dispose();

    private static ZoMergerGameplayUIManager Ui => (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;

    private static ZoTutorialManager Tutorial => SceneObject.FindFirst<ZoTutorialManager>()!;

    private static TutorialCoach Coach => SceneObject.FindFirst<TutorialCoach>()!;

    /// <summary>The coach's hand; the quest rows' GO has a hand of its own.</summary>
    private static TutorialPointer CoachHand => SceneObject.FindAll<TutorialPointer>().Single(p => p.canvas!.Name == "Tutorial Canvas");

    private void Press(ZoUIButtonBase button)
    {
        Assert.True(button.SceneObject.ActiveInHierarchy, button.Name + " is shown");
        _harness.Click(button.GetComponent<ScreenRect>()!.GetScreenRect().Center);
        _harness.Step();
    }

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void Drag(ZoTile from, ZoTile to)
    {
        _harness.PressPointer(Screen(from.GetPlacementPosition() + new Vector3(0f, 1f, 0f)));
        _harness.Step();
        for (int i = 1; i <= 20; i++)
        {
            _harness.MovePointer(Screen(Vector3.Lerp(from.GetPlacementPosition(), to.GetPlacementPosition(), i / 20f)));
            _harness.Step();
        }
        _harness.Step(10);
        _harness.ReleasePointer(Screen(to.GetPlacementPosition()));
        _harness.RunFor(0.5f);
    }

    private void AssertStep(int index, string message, bool spawnShown, bool fightShown)
    {
        Assert.Equal(index, Tutorial.CurrentIndex);
        Assert.True(Coach.card!.ActiveSelf);
        Assert.Equal(message, Coach.message!.text);
        Assert.Equal(spawnShown, Ui.spawnButton!.SceneObject.ActiveSelf);
        Assert.Equal(fightShown, Ui.fightButton!.SceneObject.ActiveSelf);
        Assert.False(Ui.rewardedSpawnButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_player_is_walked_through_two_spawns_a_merge_and_the_fight_of_level_1()
    {
        _harness.LoadScene("Level 1");
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        Assert.False(Coach.card!.ActiveSelf);

        Press(SceneObject.FindFirst<ZoPlayButton>()!);
        _harness.Step(2);

        AssertStep(0, TutorialBuilder.SpawnFirst, spawnShown: true, fightShown: false);
        Assert.True(Ui.spawnButton!.button!.interactable);
        // The hand taps the spawn button from above.
        PixelRect spawnRect = Ui.spawnButton.GetComponent<ScreenRect>()!.GetScreenRect();
        Vector2 tip = CoachHand.hand!.GetScreenRect().Center;
        Assert.InRange(tip.X, spawnRect.X, spawnRect.Right);
        Assert.InRange(tip.Y, spawnRect.Y - 30f, spawnRect.Bottom);

        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        Press(Ui.spawnButton);
        Assert.False(board.tiles[0].IsEmpty);
        AssertStep(1, TutorialBuilder.SpawnAnother, spawnShown: true, fightShown: false);

        Press(Ui.spawnButton);
        AssertStep(2, TutorialBuilder.MergeThem, spawnShown: true, fightShown: false);

        Drag(board.tiles[1], board.tiles[0]);

        Assert.True(board.tiles[1].IsEmpty);
        Assert.Equal(board.spawnBaseObjectId + 1, board.tiles[0].MergeableObject!.GetId().id);
        AssertStep(3, TutorialBuilder.PressFight, spawnShown: true, fightShown: true);
        Assert.True(Ui.fightButton!.button!.interactable);

        Press(Ui.fightButton);

        Assert.False(Coach.card!.ActiveSelf);
        Assert.False(CoachHand.hand!.SceneObject.ActiveSelf);
        Assert.Equal(0, Tutorial.CurrentIndex);
        Assert.False(Ui.fightButton.SceneObject.ActiveSelf);
        Assert.Same(board.tiles[0].MergeableObject!.SceneObject, Assert.Single(SceneObject.FindAll<ZoSpawnedObject>()).SpawnedBy);

        // The merged player wins the match by itself, and the tutorial completes on the panel without a multiplier.
        Assert.False(BasketBallMatchManager.IsLocked(2));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 30f));
        Assert.Equal(2, BasketBallMatchManager.Instance!.PlayerGoals);
        var basketball = (BasketBallGameplayUiManager)Ui;
        Assert.True(_harness.RunUntil(() => basketball.levelCompletePanelWithoutMultiplier!.SceneObject.ActiveSelf, 5f));
        _harness.RunFor(1f);
        Press(basketball.levelCompletePanelWithoutMultiplier!.GetComponentInChildren<ZoNextButton>()!);
        Assert.True(_harness.RunUntil(() => _harness.ActiveSceneName == "Level 2", 5f));
    }

    [Fact]
    public void The_tutorial_is_followed_with_keys_only_its_merge_made_with_the_board_cursor()
    {
        _harness.LoadScene("Level 1");
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        _harness.TapKey(Key.Enter);
        _harness.Step(2);
        _harness.TapKey(Key.S);
        _harness.TapKey(Key.S);
        _harness.RunFor(0.3f);
        AssertStep(2, TutorialBuilder.MergeThem, spawnShown: true, fightShown: false);
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;

        foreach (Key key in new[] { Key.Down, Key.Down, Key.Enter, Key.Left, Key.Enter })
        {
            _harness.TapKey(key);
        }
        _harness.RunFor(0.5f);

        Assert.True(board.tiles[1].IsEmpty);
        Assert.Equal(board.spawnBaseObjectId + 1, board.tiles[0].MergeableObject!.GetId().id);
        AssertStep(3, TutorialBuilder.PressFight, spawnShown: true, fightShown: true);
        _harness.TapKey(Key.Space);
        Assert.False(Ui.fightButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Before_the_merge_step_the_board_cannot_be_dragged()
    {
        _harness.LoadScene("Level 1");
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        Press(SceneObject.FindFirst<ZoPlayButton>()!);
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        Press(Ui.spawnButton!);

        Drag(board.tiles[0], board.tiles[4]);

        Assert.False(board.tiles[0].IsEmpty);
        Assert.True(board.tiles[4].IsEmpty);
        Assert.Equal(1, Tutorial.CurrentIndex);
    }

    [Theory]
    [InlineData(new[] { 1 }, 1, TutorialBuilder.SpawnAnother)]
    [InlineData(new[] { 2 }, 1, TutorialBuilder.SpawnAnother)]
    [InlineData(new[] { 1, 1 }, 2, TutorialBuilder.MergeThem)]
    [InlineData(new[] { 2, 1 }, 1, TutorialBuilder.SpawnAnother)]
    [InlineData(new[] { 1, 2, 1 }, 2, TutorialBuilder.MergeThem)]
    // A pair at the top level cannot merge: with room on the board the coach asks for another spawn, and a full
    // board with no other pair goes on to the fight.
    [InlineData(new[] { 8, 8 }, 1, TutorialBuilder.SpawnAnother)]
    [InlineData(new[] { 8, 8, 1, 2, 3, 4, 5, 6, 7 }, 3, TutorialBuilder.PressFight)]
    public void A_board_that_comes_back_with_players_on_it_is_coached_from_what_is_still_missing(int[] levels, int step, string message)
    {
        // The board as an earlier try left it, restored when the level starts.
        Preferences.SetString("Player 1", ZoJsonHelper.ToJson(levels.Select((level, i) => new ZoTile.SavableTileData(
            new ZoTile.TileId(i + 1), new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), false,
            new ZoMergeableObject.MergeableObjectId(level, ZoMergerConstants.Enums.Sports.BasketBall))).ToArray()));
        _harness.LoadScene("Level 1");
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);

        Press(SceneObject.FindFirst<ZoPlayButton>()!);
        _harness.Step();

        AssertStep(step, message, spawnShown: true, fightShown: message == TutorialBuilder.PressFight);
        if (message == TutorialBuilder.PressFight)
        {
            Assert.True(Ui.fightButton!.button!.interactable, "FIGHT cannot be pressed");
            Press(Ui.fightButton!);
            Assert.Equal(0, Tutorial.CurrentIndex);
            Assert.False(Coach.card!.ActiveSelf);
            Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.End, 90f), "Level 1 is never decided.");
        }
    }

    [Fact]
    public void A_board_that_comes_back_full_skips_the_spawn_steps_and_asks_for_a_merge()
    {
        _harness.LoadScene("Level 1");
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < board.tiles.Length; i++)
        {
            TilesBaseEvent.Trigger(board.id, TilesBaseEventTypes.SpawnBaseObject);
        }
        Assert.Equal(ZoTilesBase.BaseState.Full, board.State);

        Press(SceneObject.FindFirst<ZoPlayButton>()!);
        _harness.Step();
        AssertStep(2, TutorialBuilder.MergeThem, spawnShown: true, fightShown: false);
        Drag(board.tiles[1], board.tiles[0]);

        Assert.Equal(3, Tutorial.CurrentIndex);
    }

    [Fact]
    public void Only_tutorial_levels_have_a_tutorial()
    {
        _harness.LoadScene(LevelScene.NameOf(1));
        _harness.Step();
        Assert.NotNull(SceneObject.FindFirst<ZoTutorialManager>());

        _harness.LoadScene(LevelScene.NameOf(2));
        _harness.Step();
        Assert.Null(SceneObject.FindFirst<ZoTutorialManager>());
        Assert.Null(SceneObject.FindFirst<TutorialCoach>());
    }
}
