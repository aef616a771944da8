using Tovrin.Content.Data;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;

namespace Tovrin.Content.Tests.Match;

/// <summary>
/// The shipped levels against the boards a player can afford: a full board of one agent level is played through the
/// real level scene to its result. The teaching levels fall to the first agent level; past them each level pinned
/// here falls to the agent id given and holds against a full board one id lower, so a content change that flattens
/// the curve (or makes a step a wall) fails here before the balance report shows it.
/// </summary>
public sealed class LevelBalanceTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)] // the first boss teaches too
    public void A_teaching_level_falls_to_a_full_board_of_the_first_agent_level(int levelNumber)
    {
        Assert.Equal("complete", PlayFullBoard(levelNumber, MergeAgents.LevelIds(LevelTable.Get(levelNumber).sport).First));
    }

    [Theory]
    [InlineData(10, 4)] // football boss: label level 3
    [InlineData(12, 4)] // basketball, twelve goals
    [InlineData(18, 5)] // football, five enemies
    [InlineData(20, 4)] // basketball boss
    [InlineData(22, 5)] // basketball, eight goals through six enemies
    [InlineData(25, 5)] // football boss
    [InlineData(30, 4)] // punching boss, a full ring
    [InlineData(32, 5)] // basketball, nine enemies
    [InlineData(34, 4)] // punching, nine enemies up to level 8
    [InlineData(35, 5)] // the last boss
    public void A_full_board_of_the_level_s_agent_id_wins_it_and_one_id_lower_loses(int levelNumber, int agentId)
    {
        Assert.Equal("complete", PlayFullBoard(levelNumber, agentId));
        Assert.Equal("failed", PlayFullBoard(levelNumber, agentId - 1));
    }

    /// <summary>Fills the stored board with agents of one id, opens the level, presses play and fight, and returns the result.</summary>
    private string PlayFullBoard(int levelNumber, int agentId)
    {
        ShippedLevelPlay.OpenWithBoard(_harness, levelNumber, _ => agentId);
        return ShippedLevelPlay.FightToResult(_harness);
    }
}
