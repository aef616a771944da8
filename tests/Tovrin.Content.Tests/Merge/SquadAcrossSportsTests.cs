using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.Mergeables;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Cards;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The player's squad, on the one saved board, through levels of every sport.</summary>
public sealed class SquadAcrossSportsTests : IDisposable
{
    /// <summary>Tile id to the agent level standing there: a mixed board with the lowest and the top level.</summary>
    private static readonly Dictionary<int, int> _squad = new() { [1] = 1, [2] = 2, [3] = 3, [5] = 4, [7] = 8, [9] = 1 };

    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register, new MemoryPreferenceStore());

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void A_mixed_squad_keeps_every_level_from_basketball_through_football_and_punching_back_to_basketball()
    {
        ZoMergerPlayerBase board = ShowHomeScreen(2);
        foreach ((int tile, int level) in _squad)
        {
            board.SpawnBaseObject(AgentLevels.IdOf(Sports.BasketBall, level), Tile(board, tile));
        }
        _harness.Step();

        foreach ((int number, Sports sport) in new[] { (3, Sports.Football), (4, Sports.Punching), (2, Sports.BasketBall) })
        {
            board = ShowHomeScreen(number);

            foreach ((int tile, int level) in _squad)
            {
                ZoMergeableObject agent = Tile(board, tile).MergeableObject!;
                Assert.Equal((AgentLevels.IdOf(sport, level), sport), (agent.GetId().id, agent.GetId().sportsType));
                Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), agent.GetComponentInChildren<AgentLevelHandler>()!.frontText!.text);
            }
            ZoTile.SavableTileData[] saved = ZoJsonHelper.FromJson<ZoTile.SavableTileData>(Preferences.GetString("Player 1"));
            Assert.Equal(9, saved.Length);
            foreach (ZoTile.SavableTileData entry in saved)
            {
                Assert.Equal(_squad.TryGetValue(entry.id.id, out int level) ? AgentLevels.IdOf(sport, level) : 0, entry.mergeableObjectId.id);
            }
            Assert.Equal((int)sport, Preferences.GetInt("Player 1 Sport"));
            if (AgentUnlockMarks.StemOf(sport) is string stem)
            {
                Assert.All(_squad.Values, level => Assert.False(AgentUnlockMarks.IsLocked(stem, level), $"{sport} level {level} is held but locked."));
                AssertNoHeldCardLocked();
            }
        }
    }

    private static ZoTile Tile(ZoMergerPlayerBase board, int id) => Array.Find(board.tiles, t => t.id.id == id)!;

    /// <summary>Opens the card panel and finds no lock over the card of a level on the board.</summary>
    private void AssertNoHeldCardLocked()
    {
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
        SceneObject.FindAll<AgentCardPanelButton>().Single(b => b.Enable).button!.Click();
        _harness.Step();
        List<AgentCard> cards = SceneObject.FindFirst<AgentCardPanel>()!.SceneObject.GetComponentsInChildren<AgentCard>();
        Assert.NotEmpty(cards);
        foreach (AgentCard card in cards.Where(c => _squad.ContainsValue(c.agentData!.LevelNumber) && c.lockImg is not null))
        {
            Assert.False(card.lockImg!.SceneObject.ActiveSelf, $"The card of level {card.agentData!.LevelNumber} shows locked.");
        }
    }

    private ZoMergerPlayerBase ShowHomeScreen(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.5f);
        return SceneObject.FindFirst<ZoMergerPlayerBase>()!;
    }
}
