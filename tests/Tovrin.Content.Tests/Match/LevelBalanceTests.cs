using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;

namespace Tovrin.Content.Tests.Match;

/// <summary>
/// The shipped levels against the boards a player can afford without ads: a full board of one agent level is
/// played through the real level scene to its result. The hardest levels of each stretch fall to the agent level
/// given here and hold against a full board one level lower, so neither a harder level nor a trivial one slips in.
/// </summary>
public sealed class LevelBalanceTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(18, 3)] // football, five enemies
    [InlineData(20, 4)] // basketball boss
    [InlineData(25, 5)] // football boss
    [InlineData(31, 5)] // basketball, eight enemies
    [InlineData(34, 3)] // punching, nine enemies
    [InlineData(35, 5)] // the last boss
    public void A_full_board_of_the_level_s_agent_id_wins_it_and_one_id_lower_loses(int levelNumber, int agentId)
    {
        Assert.Equal("complete", PlayFullBoard(levelNumber, agentId));
        Assert.Equal("failed", PlayFullBoard(levelNumber, agentId - 1));
    }

    /// <summary>Fills the stored board with agents of one id, opens the level, presses play and fight, and returns the result.</summary>
    private string PlayFullBoard(int levelNumber, int agentId)
    {
        ZoGameManager.LevelNumber = levelNumber;
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        _harness.Step();
        var board = SceneObject.FindFirst<ZoMergerPlayerBase>()!;
        foreach (ZoTile tile in board.tiles)
        {
            board.SpawnBaseObject(agentId, tile);
        }

        // The board carries over into the level as it would from the one before.
        _harness.LoadScene(LevelScene.NameOf(levelNumber));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        Assert.Equal(9, SceneObject.FindFirst<ZoMergerPlayerBase>()!.GetFilledTilesCount());

        string? result = null;
        void Complete() => result = "complete";
        void Failed() => result = "failed";
        ZoLevelManager.onLevelComplete += Complete;
        ZoLevelManager.onLevelFailed += Failed;
        try
        {
            ((ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!).fightButton!.button!.Click();
            Assert.True(_harness.RunUntil(() => result is not null, 180f));
        }
        finally
        {
            ZoLevelManager.onLevelComplete -= Complete;
            ZoLevelManager.onLevelFailed -= Failed;
        }
        return result!;
    }
}
