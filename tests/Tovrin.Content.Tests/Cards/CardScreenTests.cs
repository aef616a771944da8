using Tovrin.Content.Cards;
using Tovrin.Content.Data;
using Tovrin.Content.Fighters;
using Tovrin.Content.Merge;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Rendering;
using Zorvan.Game.Fight.BasketBall;
using Zorvan.Game.Fight.Football;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Progression.Cards;

namespace Tovrin.Content.Tests.Cards;

public sealed class CardScreenTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    private void PlayLevel(int number)
    {
        _harness.LoadScene(LevelScene.NameOf(number));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    private static AgentCardPanelButton OpenButton() => SceneObject.FindAll<AgentCardPanelButton>().Single(b => b.Enable);

    private static List<AgentCard> PanelCards() =>
        SceneObject.FindFirst<AgentCardPanel>()!.SceneObject.GetComponentsInChildren<AgentCard>();

    /// <summary>The level whose kit colour, lit anywhere from dim to bright, comes closest to a painted pixel.</summary>
    private static int NearestTier(byte[] pixel)
    {
        var painted = new System.Numerics.Vector3(pixel[0], pixel[1], pixel[2]) / 255f;
        return Enumerable.Range(1, AgentTiers.TopLevel).MinBy(level =>
        {
            Zorvan.Engine.Mathematics.Color kit = AgentTiers.Of(level).Kit;
            var colour = new System.Numerics.Vector3(kit.R, kit.G, kit.B);
            float light = Math.Clamp(System.Numerics.Vector3.Dot(painted, colour) / MathF.Max(colour.LengthSquared(), 1e-4f), 0.6f, 1.5f);
            return System.Numerics.Vector3.Distance(painted, colour * light);
        });
    }

    private static byte[] Pixel(Picture picture, float u, float v)
    {
        int i = ((int)(v * picture.Height) * picture.Width + (int)(u * picture.Width)) * 4;
        return picture.Pixels[i..(i + 4)];
    }

    [Theory]
    [InlineData(Sports.BasketBall)]
    [InlineData(Sports.Football)]
    [InlineData(Sports.Punching)]
    public void Every_agent_level_has_a_portrait_in_its_kit_and_a_brighter_unlocked_look(Sports sport)
    {
        ZoMergerDataSo table = MergeAgents.Table(sport);

        foreach (AgentDataSo data in table.mergerData.Select(r => r.agentData!))
        {
            Picture card = data.CardSprite!;
            Picture unlocked = data.CardUnlockSprite!;
            Assert.Equal((CardPortraits.Width, CardPortraits.Height), (card.Width, card.Height));
            // The chest wears the level's kit colour, lit, in both looks; the unlocked one is brighter all over.
            byte[] chest = Pixel(card, 0.56f, 0.38f);
            Assert.Equal(data.LevelNumber, NearestTier(chest));
            Assert.True(Pixel(unlocked, 0.5f, 0.38f).Take(3).Sum(b => b) >= Pixel(card, 0.5f, 0.38f).Take(3).Sum(b => b));
            Assert.True(Pixel(unlocked, 0.05f, 0.05f).Take(3).Sum(b => b) > Pixel(card, 0.05f, 0.05f).Take(3).Sum(b => b));
        }
    }

    [Fact]
    public void The_card_panel_shows_the_lock_exactly_for_locked_levels_and_the_next_opening_after_an_unlock_hides_it()
    {
        PlayLevel(2);
        BasketBallMatchManager.UnlockAgentLevel(2);

        OpenButton().button!.Click();
        _harness.Step();
        List<AgentCard> cards = PanelCards();
        Assert.Equal(8, cards.Count);
        Assert.Null(cards[0].lockImg);
        Assert.Equal(new[] { false, true, true }, cards.Skip(1).Take(3).Select(c => c.lockImg!.SceneObject.ActiveSelf));
        Assert.All(cards, c => Assert.Same(c.agentData!.CardSprite, c.cardImg!.picture));

        BasketBallMatchManager.UnlockAgentLevel(3);
        SceneObject.FindAll<AgentCardPanelButton>().Single(b => !b.Enable).button!.Click();
        _harness.Step();
        OpenButton().button!.Click();
        _harness.Step();

        Assert.Equal(new[] { false, false, true }, PanelCards().Skip(1).Take(3).Select(c => c.lockImg!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_new_player_panel_shows_the_unlocked_card_and_flies_into_the_card_button_when_closed()
    {
        PlayLevel(3);
        NewPlayerUnlockedPanel panel = _harness.Run.Objects.Select(o => o.GetComponent<NewPlayerUnlockedPanel>()).OfType<NewPlayerUnlockedPanel>().Single();
        Assert.False(panel.SceneObject.ActiveSelf);
        AgentDataSo data = SceneObject.FindFirst<ZoMergerPlayerBase>()!.data!.mergerData[3].agentData!;

        panel.NewCharacterUnlocked(data);
        _harness.Step();

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Same(data.CardUnlockSprite, panel.agentCard!.cardUnlockImg!.picture);
        Assert.Equal(data.Name, panel.agentCard.agentName!.text);
        bool locked = ZoMergerLevelManager.Sport == Sports.Football ? FootballMatchManager.IsLocked(data.LevelNumber) : BasketBallMatchManager.IsLocked(data.LevelNumber);
        Assert.False(locked);

        panel.SceneObject.GetComponentInChildren<NewPlayerUnlockedPanelButton>()!.button!.Click();
        _harness.RunFor(0.6f);

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Same(OpenButton(), panel.cardsPanelButton);
    }

    [Fact]
    public void A_punching_level_shows_every_card_without_a_lock()
    {
        PlayLevel(LevelTable.Levels.First(l => l.sport == Sports.Punching && !l.tutorial).number);

        OpenButton().button!.Click();
        _harness.Step();

        List<AgentCard> cards = PanelCards();
        Assert.Equal(8, cards.Count);
        Assert.All(cards, c => Assert.Null(c.lockImg));
    }

    [Theory]
    [InlineData(Sports.Football)]
    [InlineData(Sports.BasketBall)]
    public void A_level_hands_a_newly_reached_level_to_its_new_player_panel(Sports sport)
    {
        PlayLevel(LevelTable.Levels.First(l => l.sport == sport && !l.tutorial).number);
        AgentDataSo data = SceneObject.FindFirst<ZoMergerPlayerBase>()!.data!.mergerData[2].agentData!;
        Func<int, bool> isLocked = sport == Sports.Football ? FootballMatchManager.IsLocked : BasketBallMatchManager.IsLocked;
        Assert.True(isLocked(data.LevelNumber));

        if (ZoGameplayUIManager.Instance is FootballGameplayUIManager football)
        {
            football.EnableNewPlayerUnlockedPanel(data);
        }
        else
        {
            ((BasketBallGameplayUiManager)ZoGameplayUIManager.Instance!).EnableNewPlayerUnlockedPanel(data);
        }
        _harness.Step();

        NewPlayerUnlockedPanel panel = SceneObject.FindFirst<NewPlayerUnlockedPanel>()!;
        Assert.Equal(data.Name, panel.agentCard!.agentName!.text);
        Assert.False(isLocked(data.LevelNumber));
    }

    [Fact]
    public void The_card_button_shows_on_the_merge_screen_hides_at_the_fight_and_is_hidden_in_the_tutorial()
    {
        PlayLevel(2);
        AgentCardPanelButton open = OpenButton();
        Assert.True(open.SceneObject.ActiveInHierarchy);
        var ui = (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;
        ui.spawnButton!.button!.Click();
        _harness.Step();
        ui.fightButton!.button!.Click();
        _harness.Step();
        Assert.False(open.SceneObject.ActiveSelf);

        PlayLevel(1);

        Assert.DoesNotContain(SceneObject.FindAll<AgentCardPanelButton>(), b => b.Enable);
    }
}
