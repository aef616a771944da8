using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The shipped "Level 3" board driven through the pointer as a player drives it, with restarts on the same store.</summary>
public sealed class BoardPointerTests
{
    /// <summary>Level id of the tallest-but-one football player, whose head is about 2 units up.</summary>
    private const int TallLevel = 8;

    private static readonly Vector3 _head = new(0f, 1.95f, 0f);

    private static HeadlessHarness Play(IPreferenceStore store)
    {
        HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store);
        harness.LoadScene(LevelScene.NameOf(3));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        harness.Step();
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
        return harness;
    }

    private static ZoMergerPlayerBase Board => SceneObject.FindFirst<ZoMergerPlayerBase>()!;

    private static ZoTile Tile(int id) => Board.tiles[id - 1];

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Makes the spawn button buy players of <see cref="TallLevel"/>.</summary>
    private static void BuyTallPlayers()
    {
        Preferences.SetInt(ZoMergerConstants.Prefs.FootballBaseObjectLevelId, TallLevel);
        Board.spawnBaseObjectId = TallLevel;
    }

    private static void Buy(HeadlessHarness harness, int count)
    {
        for (int i = 0; i < count; i++)
        {
            SceneObject.FindFirst<ZoMoSpawnButton>()!.button!.Click();
            harness.Step();
        }
    }

    /// <summary>Presses at <paramref name="grab"/> above tile <paramref name="from"/>, moves the pointer over tile <paramref name="to"/> at the same height and lets go.</summary>
    private static void Drag(HeadlessHarness harness, int from, int to, Vector3 grab)
    {
        Vector3 start = Tile(from).GetPlacementPosition() + grab;
        Vector3 end = Tile(to).GetPlacementPosition() + grab;
        harness.PressPointer(Screen(start));
        harness.Step();
        for (int i = 1; i <= 15; i++)
        {
            harness.MovePointer(Screen(Vector3.Lerp(start, end, i / 15f)));
            harness.Step();
        }
        harness.Step(5);
        harness.ReleasePointer(Screen(end));
        harness.RunFor(0.5f);
    }

    private static int[] StoredLevels()
    {
        ZoTile.SavableTileData[] entries = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1"));
        return Enumerable.Range(1, 9).Select(id => entries.Single(e => e.id.id == id)).Select(e => e.isEmpty ? 0 : e.mergeableObjectId.id).ToArray();
    }

    private static int[] StandingLevels() =>
        Enumerable.Range(1, 9).Select(id => Tile(id).MergeableObject?.GetId().id ?? 0).ToArray();

    [Fact]
    public void Dragging_an_agent_by_its_head_past_the_tiles_behind_keeps_every_other_agent_through_later_spawns_and_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (HeadlessHarness harness = Play(store))
        {
            BuyTallPlayers();
            Buy(harness, 4);
            ZoMergeableObject behind = Tile(4).MergeableObject!;

            Drag(harness, 1, 9, _head);

            Assert.Same(behind, Tile(4).MergeableObject);
            Assert.Equal([0, 8, 8, 8, 0, 0, 0, 0, 8], StoredLevels());
            Buy(harness, 2);
            Assert.Equal([8, 8, 8, 8, 8, 0, 0, 0, 8], StoredLevels());
            Assert.Equal(StoredLevels(), StandingLevels());
            Assert.Equal(6, SceneObject.FindAll<ZoMergeableObject>().Count(a => a.SceneObject.IsAlive));
        }

        using HeadlessHarness restarted = Play(store);
        Assert.Equal([8, 8, 8, 8, 8, 0, 0, 0, 8], StandingLevels());
    }

    [Fact]
    public void A_middle_agent_dragged_by_its_head_onto_the_front_one_merges_and_the_back_one_stays()
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        BuyTallPlayers();
        Buy(harness, 7);
        ZoMergeableObject back = Tile(7).MergeableObject!;

        Drag(harness, 4, 1, _head);

        Assert.Equal([9, 8, 8, 0, 8, 8, 8, 0, 0], StoredLevels());
        Assert.Same(back, Tile(7).MergeableObject);
        Assert.Equal(StoredLevels(), StandingLevels());
    }

    [Theory]
    [InlineData(1, 0.3f)]
    [InlineData(1, 1.45f)]
    [InlineData(4, 0.3f)]
    [InlineData(4, 1.45f)]
    public void A_tap_on_an_agent_lifts_that_agent_and_leaves_it_on_its_tile(int tile, float height)
    {
        using HeadlessHarness harness = Play(new MemoryPreferenceStore());
        Buy(harness, 7);
        ZoMergeableObject tapped = Tile(tile).MergeableObject!;
        var lifted = new List<SceneObject>();
        Zorvan.Game.Merge.Input.ZoClickToHold.AddOnSelection(lifted.Add);

        harness.Click(Screen(Tile(tile).GetPlacementPosition() + new Vector3(0f, height, 0f)));
        harness.RunFor(0.5f);

        Assert.Equal([tapped.SceneObject], lifted);
        Assert.Equal([2, 2, 2, 2, 2, 2, 2, 0, 0], StoredLevels());
        Assert.Same(tapped, Tile(tile).MergeableObject);
        Assert.True(Vector3.Distance(Tile(tile).GetPlacementPosition() * new Vector3(1f, 0f, 1f), tapped.Transform.Position * new Vector3(1f, 0f, 1f)) < 0.05f);
    }
}
