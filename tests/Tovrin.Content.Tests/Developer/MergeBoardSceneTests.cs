using System.Numerics;
using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Developer;

public sealed class MergeBoardSceneTests
{
    private static HeadlessHarness Play(IPreferenceStore store)
    {
        HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store);
        harness.LoadScene(MergeBoardScene.Name);
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        harness.Step();
        Assert.Equal(ZoLevelState.Progress, ZoLevelManager.Instance!.LevelState);
        return harness;
    }

    private static Vector2 Screen(Vector3 world)
    {
        Vector3 p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static void Drag(HeadlessHarness harness, ZoTile from, ZoTile to)
    {
        harness.PressPointer(Screen(from.GetPlacementPosition() + new Vector3(0f, 1f, 0f)));
        harness.Step();
        for (int i = 1; i <= 20; i++)
        {
            Vector3 at = Vector3.Lerp(from.GetPlacementPosition(), to.GetPlacementPosition(), i / 20f);
            harness.MovePointer(Screen(at));
            harness.Step();
        }
        harness.Step(10);
        harness.ReleasePointer(Screen(to.GetPlacementPosition()));
        harness.RunFor(0.5f);
    }

    [Fact]
    public void Spawned_agents_dragged_with_the_pointer_merge_and_the_board_comes_back_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        using (HeadlessHarness harness = Play(store))
        {
            var playerBase = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
            var spawn = SceneObject.FindFirst<ZoMoSpawnButton>()!;
            Assert.True(spawn.button!.interactable);
            ZoUIButtonEvent.Trigger(spawn);
            ZoUIButtonEvent.Trigger(spawn);
            harness.Step();

            Drag(harness, playerBase.tiles[0], playerBase.tiles[1]);

            Assert.True(playerBase.tiles[0].IsEmpty);
            Assert.Equal(3, playerBase.tiles[1].MergeableObject!.GetId().id);
            Assert.Equal("2", playerBase.tiles[1].MergeableObject!.GetComponentInChildren<Zorvan.Engine.Rendering.TextLabel>()!.text);
        }

        using HeadlessHarness restarted = Play(store);
        var restored = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        Assert.Equal(3, restored.tiles[1].MergeableObject!.GetId().id);
        Assert.Equal(ZoTilesBase.BaseState.Vacant, restored.State);
    }
}
