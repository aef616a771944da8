using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

/// <summary>A shipped level played as a player comes to it: a stored board, the level opened, PLAY, then FIGHT to the result.</summary>
internal static class ShippedLevelPlay
{
    /// <summary>
    /// Stores the board <paramref name="idAt"/> gives (a tile's index to an agent id, or null for an empty tile),
    /// opens the level so the board carries over into it as it would from the one before, and presses PLAY.
    /// </summary>
    public static void OpenWithBoard(HeadlessHarness harness, int levelNumber, Func<int, int?> idAt)
    {
        ZoGameManager.LevelNumber = levelNumber;
        harness.LoadScene(LevelScene.NameOf(levelNumber));
        harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        for (int i = 0; i < board.tiles.Length; i++)
        {
            board.tiles[i].DestroyMergeableObject();
            if (idAt(i) is int id)
            {
                board.SpawnBaseObject(id, board.tiles[i]);
            }
        }

        harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        harness.Step();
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
