using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The saved board is shared by the sports, whose level tables start and end at different ids.</summary>
public sealed class SharedBoardTests
{
    [Theory]
    // The top football agent (id 9) in a basketball and a punching level, whose tables end at 8.
    [InlineData(2, 9, 8)]
    [InlineData(4, 9, 8)]
    // The lowest basketball agent (id 1) in a football level, whose table starts at 2.
    [InlineData(3, 1, 2)]
    // Ids inside the table stay as they are.
    [InlineData(2, 5, 5)]
    public void An_agent_from_another_sports_table_comes_back_as_the_nearest_level_of_this_one_and_is_stored_so(int level, int savedId, int restoredId)
    {
        var store = new MemoryPreferenceStore();
        var saved = new[]
        {
            new ZoTile.SavableTileData(new ZoTile.TileId(1), new ZoTilesBase.BaseId(1, ZoTilesBase.BaseType.Player), false,
                new ZoMergeableObject.MergeableObjectId(savedId, Sports.Football)),
        };
        store.SetString("Player 1", ZoJsonHelper.ToJson(saved));
        using HeadlessHarness harness = HeadlessHarness.Start(TovrinScenes.Register, store);

        harness.LoadScene(LevelScene.NameOf(level));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));

        ZoMergerPlayerBase board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        Assert.Equal(restoredId, board.tiles[0].MergeableObject!.GetId().id);
        ZoTile.SavableTileData[] stored = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1"));
        Assert.Equal(restoredId, stored.Single(t => t.id.id == 1).mergeableObjectId.id);
        Assert.DoesNotContain(harness.LogLines, l => l.StartsWith($"[{LogLevel.Error}]", StringComparison.Ordinal));
    }
}
