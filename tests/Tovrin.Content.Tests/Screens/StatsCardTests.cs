using Tovrin.Content.Scenes;
using Tovrin.Content.Tests.Match;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Stats;

namespace Tovrin.Content.Tests.Screens;

/// <summary>The player's record after a scripted run through the shipped level scenes, and the card that shows it.</summary>
public sealed class StatsCardTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_run_of_play_leaves_its_results_wallet_moves_and_best_level_in_the_record_and_on_the_card()
    {
        int start = ZoGameManager.Points;
        Assert.Equal("complete", Play(2, agentId: 6, spawnFirst: true));
        Assert.Equal("complete", Play(3, agentId: 6));
        Assert.Equal("failed", Play(35, agentId: 1));

        Assert.Equal((1, 1), (PlayerStats.Won(Sports.BasketBall), PlayerStats.Lost(Sports.BasketBall)));
        Assert.Equal((1, 0), (PlayerStats.Won(Sports.Football), PlayerStats.Lost(Sports.Football)));
        Assert.Equal((0, 0), (PlayerStats.Won(Sports.Punching), PlayerStats.Lost(Sports.Punching)));
        Assert.Equal((0, 2), (PlayerStats.WinStreak, PlayerStats.LongestWinStreak));
        Assert.True(PlayerStats.PointsSpent > 0);
        Assert.Equal(ZoGameManager.Points - start, PlayerStats.PointsEarned - PlayerStats.PointsSpent);
        Assert.Equal(6, PlayerStats.BestAgentLevel);
        Assert.True(PlayerStats.SecondsPlayed > 0);

        // Esc opens the pause menu; its STATS button opens the card over it, and Esc closes the card first.
        _harness.TapKey(Key.Escape);
        SceneObject.FindFirst<StatsButton>()!.button!.Click();
        _harness.Step();
        StatsCard card = SceneObject.FindFirst<StatsCard>()!;
        Assert.True(card.IsOpen);
        Assert.Equal(StatsCard.Values(), card.values.Select(v => v.text));
        Assert.Equal("1 won, 1 lost", card.values[0].text);
        _harness.TapKey(Key.Escape);
        Assert.False(card.IsOpen);
        Assert.True(SceneObject.FindFirst<PauseMenu>()!.IsOpen);
    }

    [Fact]
    public void The_tutorial_level_hides_the_stats_button_of_the_pause_menu()
    {
        _harness.LoadScene(LevelScene.NameOf(1));
        _harness.Step(2);

        Assert.False(SceneObject.FindFirst<StatsCard>()!.openButtons.Single().SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Stores a board of one agent id (a tile left free for a bought spawn when asked), opens the level, presses
    /// play, buys the spawn, fights and returns the result.
    /// </summary>
    private string Play(int levelNumber, int agentId, bool spawnFirst = false)
    {
        ShippedLevelPlay.OpenWithBoard(_harness, levelNumber, i => i == 0 && spawnFirst ? null : agentId);
        if (spawnFirst)
        {
            SceneObject.FindFirst<ZoMoSpawnButton>()!.button!.Click();
            _harness.RunFor(1f);
        }
        string result = ShippedLevelPlay.FightToResult(_harness);
        _harness.RunFor(3f);
        return result;
    }
}
