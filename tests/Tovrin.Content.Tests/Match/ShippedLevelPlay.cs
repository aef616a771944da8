using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

/// <summary>A shipped level played as a player comes to it: opened at its home screen or with a stored board, PLAY, then FIGHT to the result.</summary>
internal static class ShippedLevelPlay
{
    /// <summary>
    /// Stores the board <paramref name="idAt"/> gives (a tile's index to an agent id, or null for an empty tile),
    /// opens the level so the board carries over into it as it would from the one before, and presses PLAY.
    /// </summary>
    public static void OpenWithBoard(HeadlessHarness harness, int levelNumber, Func<int, int?> idAt)
    {
        StoreBoard(harness, levelNumber, (_, tile) => idAt(tile));
        harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        harness.Step();
    }

    /// <summary>
    /// Opens the level and stands on its board, which stores them, the agents <paramref name="idAt"/> gives: from the
    /// level table's ids in ascending order and a tile's index, an agent id, or null for an empty tile. The level is
    /// left as loaded; loading it again carries the board over as from the level before.
    /// </summary>
    public static void StoreBoard(HeadlessHarness harness, int levelNumber, Func<int[], int, int?> idAt)
    {
        ZoGameManager.LevelNumber = levelNumber;
        harness.LoadScene(LevelScene.NameOf(levelNumber));
        harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        int[] ids = board.data!.mergerData.Select(row => row.id).Order().ToArray();
        for (int i = 0; i < board.tiles.Length; i++)
        {
            board.tiles[i].DestroyMergeableObject();
            if (idAt(ids, i) is int id)
            {
                board.SpawnBaseObject(id, board.tiles[i]);
            }
        }
    }

    /// <summary>Opens the level as the player's current one and waits on its home screen until PLAY can be pressed.</summary>
    public static void OpenAtHome(HeadlessHarness harness, int levelNumber)
    {
        ZoGameManager.CurrentLevel = levelNumber;
        ZoGameManager.LevelNumber = levelNumber;
        harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        harness.RunFor(0.6f);
    }

    /// <summary>Presses FIGHT on a full board and runs the match to its result: "complete" or "failed".</summary>
    public static string FightToResult(HeadlessHarness harness)
    {
        Assert.Equal(9, SceneObject.FindFirst<ZoMergerPlayerBase>()!.GetFilledTilesCount());
        string? result = null;
        void Complete() => result = "complete";
        void Failed() => result = "failed";
        ZoLevelManager.onLevelComplete += Complete;
        ZoLevelManager.onLevelFailed += Failed;
        try
        {
            ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!.Click();
            Assert.True(harness.RunUntil(() => result is not null, 180f));
        }
        finally
        {
            ZoLevelManager.onLevelComplete -= Complete;
            ZoLevelManager.onLevelFailed -= Failed;
        }
        return result!;
    }
}
