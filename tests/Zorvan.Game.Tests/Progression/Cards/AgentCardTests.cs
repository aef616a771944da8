using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Flow;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Game.Tests.Flow.UI;

namespace Zorvan.Game.Tests.Progression.Cards;

public sealed class AgentCardTests : ScreenFixture
{
    private static readonly Picture _portrait = new("Portrait", 1, 1, new byte[4]);
    private static readonly Picture _bright = new("Bright", 1, 1, new byte[4]);

    private static AgentDataSo Data(int level) => new()
    {
        LevelNumber = level,
        Name = "Agent " + level,
        Damage = 1500 * level,
        Health = 20 * level,
        CardSprite = _portrait,
        CardUnlockSprite = _bright,
    };

    /// <summary>A card with every element; its lock image starts shown.</summary>
    private static AgentCard Card(SceneObject parent, Sports sport, AgentDataSo? data)
    {
        var obj = new SceneObject("Card", parent.Transform);
        AgentCard card = obj.AddComponent<AgentCard>();
        card.sportsType = sport;
        card.agentData = data;
        card.level = new SceneObject("Level", obj.Transform).AddComponent<ScreenText>();
        card.agentName = new SceneObject("Name", obj.Transform).AddComponent<ScreenText>();
        card.damage = new SceneObject("Damage", obj.Transform).AddComponent<ScreenText>();
        card.health = new SceneObject("Health", obj.Transform).AddComponent<ScreenText>();
        card.cardImg = new SceneObject("Picture", obj.Transform).AddComponent<ScreenImage>();
        card.cardUnlockImg = new SceneObject("Bright Picture", obj.Transform).AddComponent<ScreenImage>();
        card.lockImg = new SceneObject("Lock", obj.Transform).AddComponent<ScreenImage>();
        return card;
    }

    private static bool Locked(AgentCard card) => card.lockImg!.SceneObject.ActiveSelf;

    [Theory]
    [InlineData(Sports.Football)]
    [InlineData(Sports.BasketBall)]
    public void Cards_show_the_lock_exactly_for_locked_levels_and_after_unlocking_the_next_opening_hides_it(Sports sport)
    {
        Action<int> unlock = sport == Sports.Football ? FootballMatchManager.UnlockAgentLevel : BasketBallMatchManager.UnlockAgentLevel;
        AgentCardPanel panel = null!;
        var cards = new List<AgentCard>();
        Inactive("Cards", Canvas, obj =>
        {
            panel = obj.AddComponent<AgentCardPanel>();
            for (int level = 1; level <= 3; level++)
            {
                cards.Add(Card(obj, sport, Data(level)));
            }
        });
        unlock(2);

        panel.EnablePanel();
        Assert.Equal(new[] { true, false, true }, cards.Select(Locked));

        unlock(3);
        Assert.Equal(new[] { true, false, true }, cards.Select(Locked));
        panel.DisablePanel();
        panel.EnablePanel();

        Assert.Equal(new[] { true, false, false }, cards.Select(Locked));
    }

    [Fact]
    public void A_card_shows_the_level_name_and_stats_in_shorthand_and_both_pictures()
    {
        AgentCard card = Card(Canvas, Sports.Football, null);

        card.SetAgentData(Data(3), updateData: true);

        Assert.Equal(new[] { "3", "Agent 3", "4.5K", "60" }, new[] { card.level!.text, card.agentName!.text, card.damage!.text, card.health!.text });
        Assert.Same(_portrait, card.cardImg!.picture);
        Assert.Same(_bright, card.cardUnlockImg!.picture);
        Assert.Same(_portrait, card.lockImg!.picture);
    }

    [Fact]
    public void A_card_without_data_keeps_what_it_showed()
    {
        AgentCard card = Card(Canvas, Sports.Football, null);
        card.level!.text = "old";
        card.lockImg!.SceneObject.SetActive(false);

        card.UpdateCardsData();

        Assert.Equal("old", card.level.text);
        Assert.False(Locked(card));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_punching_card_leaves_its_lock_image_as_it_was(bool shown)
    {
        AgentCard card = Card(Canvas, Sports.Punching, null);
        card.lockImg!.SceneObject.SetActive(shown);

        card.SetAgentData(Data(4), updateData: true);

        Assert.Equal(shown, Locked(card));
        Assert.Equal("Agent 4", card.agentName!.text);
    }

    [Fact]
    public void A_card_of_no_known_sport_fails_when_refreshed_with_data_and_a_lock_image()
    {
        AgentCard card = Card(Canvas, Sports.Punching, null);
        card.sportsType = (Sports)3;

        ArgumentOutOfRangeException error = Assert.Throws<ArgumentOutOfRangeException>(() => card.SetAgentData(Data(1), updateData: true));
        Assert.StartsWith("An agent card needs one of the three sports.", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_card_button_opens_or_closes_the_panel_by_its_flag()
    {
        AgentCardPanel panel = null!;
        Inactive("Cards", Canvas, obj => panel = obj.AddComponent<AgentCardPanel>());
        new SceneObject("Cards UI").AddComponent<AgentCardUIManager>().agentCardPanel = panel;
        AgentCardPanelButton open = Button<AgentCardPanelButton>("Open");
        open.Enable = true;

        Harness.Click(Middle);
        Assert.True(panel.SceneObject.ActiveSelf);
        open.Enable = false;
        Harness.Click(Middle);

        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_card_button_is_hidden_in_a_tutorial_level_and_hides_itself_at_the_fight()
    {
        var level = new SceneObject("Level").AddComponent<ZoLevelManager>();
        level.tutorialLevel = true;
        AgentCardPanelButton tutorial = Button<AgentCardPanelButton>("Tutorial");
        Assert.False(tutorial.SceneObject.ActiveSelf);

        level.tutorialLevel = false;
        AgentCardPanelButton cards = Button<AgentCardPanelButton>("Cards");
        Assert.True(cards.SceneObject.ActiveSelf);
        Button<ZoFightButton>("Fight").Execute();

        Assert.False(cards.SceneObject.ActiveSelf);
    }
}
