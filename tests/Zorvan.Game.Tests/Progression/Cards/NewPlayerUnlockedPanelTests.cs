using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Storage;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Progression.Cards;
using Zorvan.Game.Tests.Flow.UI;

namespace Zorvan.Game.Tests.Progression.Cards;

public sealed class NewPlayerUnlockedPanelTests : ScreenFixture
{
    private NewPlayerUnlockedPanel _panel = null!;
    private AgentCard _card = null!;
    private AgentCardPanelButton _cardsButton = null!;

    public NewPlayerUnlockedPanelTests()
    {
        _cardsButton = Button<AgentCardPanelButton>("Cards");
        _cardsButton.GetComponent<ScreenRect>()!.Place(new Vector2(0f, 1f), new Vector2(110f, -530f), new Vector2(170f, 120f));
        Inactive("New Player", Canvas, obj =>
        {
            _panel = obj.AddComponent<NewPlayerUnlockedPanel>();
            _panel.cardsPanelButton = _cardsButton;
            var cardObject = new SceneObject("Card", obj.Transform);
            _card = cardObject.AddComponent<AgentCard>();
            _card.lockImg = new SceneObject("Lock", cardObject.Transform).AddComponent<ScreenImage>();
            _card.agentName = new SceneObject("Name", cardObject.Transform).AddComponent<ScreenText>();
            _panel.agentCard = _card;
        });
    }

    private static AgentDataSo Data(int level) => new() { LevelNumber = level, Name = "Star " + level, CardSprite = new Picture("P", 1, 1, new byte[4]) };

    [Theory]
    [InlineData(Sports.BasketBall, "BasketballPlayerUnlock4")]
    [InlineData(Sports.Football, "Football4")]
    public void A_new_level_shows_its_card_unlocked_and_stores_the_mark_of_the_level_s_sport(Sports sport, string key)
    {
        ZoMergerLevelManager.Sport = sport;
        _card.sportsType = sport;

        _panel.NewCharacterUnlocked(Data(4));

        Assert.True(_panel.SceneObject.ActiveSelf);
        Assert.Equal("Star 4", _card.agentName!.text);
        Assert.Equal(1, Preferences.GetInt(key));
        Assert.False(_card.lockImg!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void In_a_punching_level_the_card_shows_and_no_mark_is_written()
    {
        ZoMergerLevelManager.Sport = Sports.Punching;
        _card.sportsType = Sports.Punching;

        _panel.NewCharacterUnlocked(Data(4));

        Assert.True(_panel.SceneObject.ActiveSelf);
        Assert.Equal("Star 4", _card.agentName!.text);
        Assert.False(Preferences.HasKey("BasketballPlayerUnlock4"));
        Assert.False(Preferences.HasKey("Football4"));
    }

    [Fact]
    public void A_panel_button_that_keeps_the_panel_open_does_not_close_it()
    {
        ZoMergerLevelManager.Sport = Sports.Football;
        _panel.NewCharacterUnlocked(Data(2));
        Button<NewPlayerUnlockedPanelButton>("Keep", _panel.SceneObject).Enable = true;

        Harness.Click(Middle);
        Harness.RunFor(1f);

        Assert.True(_panel.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
    }

    [Fact]
    public void Closing_flies_the_panel_into_the_cards_button_punches_it_and_leaves_the_panel_hidden_at_rest()
    {
        ZoMergerLevelManager.Sport = Sports.Football;
        _panel.NewCharacterUnlocked(Data(2));
        Button<NewPlayerUnlockedPanelButton>("Close", _panel.SceneObject).Enable = false;
        Vector2 buttonCentre = _cardsButton.GetComponent<ScreenRect>()!.GetScreenRect().Center;

        Harness.Click(Middle);
        Harness.RunFor(0.2f);
        Assert.True(_panel.SceneObject.ActiveSelf);
        Vector2 flying = _panel.GetComponent<ScreenRect>()!.GetScreenRect().Center;
        Assert.True(Vector2.Distance(flying, buttonCentre) < Vector2.Distance(Middle, buttonCentre) * 0.4f);
        Assert.True(_panel.Transform.LocalScale.X < 0.5f);
        Harness.RunFor(0.1f);
        Assert.NotEqual(Vector3.One, _cardsButton.Transform.LocalScale);
        Harness.RunFor(0.2f);

        Assert.False(_panel.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, _panel.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, _panel.Transform.LocalRotation);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
        Assert.Equal(Vector3.One, _cardsButton.Transform.LocalScale);
    }

    [Fact]
    public void A_screen_without_the_panel_still_unlocks_the_level_and_one_with_it_shows_it()
    {
        ZoMergerLevelManager.Sport = Sports.Football;

        NewPlayerUnlockedPanel.Show(null, Data(3), "Football");
        Assert.Equal(1, Preferences.GetInt("Football3"));
        NewPlayerUnlockedPanel.Show(_panel, Data(5), "Football");

        Assert.True(_panel.SceneObject.ActiveSelf);
        Assert.Equal("Star 5", _card.agentName!.text);
        Assert.Equal(1, Preferences.GetInt("Football5"));
    }

    [Fact]
    public void A_second_close_while_the_panel_flies_does_not_start_the_flight_again()
    {
        ZoMergerLevelManager.Sport = Sports.Football;
        _panel.NewCharacterUnlocked(Data(2));
        _panel.DisablePanel();
        Harness.RunFor(0.2f);

        _panel.DisablePanel();
        Harness.RunFor(0.3f);

        Assert.False(_panel.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
    }

    [Fact]
    public void Without_a_cards_button_to_fly_into_closing_hides_the_panel_at_once_at_rest()
    {
        ZoMergerLevelManager.Sport = Sports.Football;
        _panel.cardsPanelButton = null;
        _panel.NewCharacterUnlocked(Data(2));
        _panel.Transform.LocalScale = new Vector3(0.5f);

        _panel.DisablePanel();

        Assert.False(_panel.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, _panel.Transform.LocalScale);
    }
}
