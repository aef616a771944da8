using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Objects;
using Zorvan.Game.Autoplay;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Cards;
using Zorvan.Systems.Quest;

namespace Tovrin.Content.Tests.Merge;

/// <summary>The autoplay player meeting a panel it did not open, over the merge board of a shipped level.</summary>
public sealed class AutoplayPanelTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    public enum Panel
    {
        Cards,
        Quests,
        Settings,
    }

    [Theory]
    [InlineData(Panel.Cards)]
    [InlineData(Panel.Quests)]
    [InlineData(Panel.Settings)]
    public void A_panel_open_over_the_board_is_closed_and_play_goes_on(Panel panel)
    {
        _harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance?.LevelState == ZoLevelState.Load, 5f));
        _harness.RunFor(0.6f);
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.RunFor(0.5f);
        Func<bool> open = Open(panel);
        _harness.RunFor(1f);
        Assert.True(open(), "the panel did not open");

        var player = new AutoplayPlayer(seed: 1, AutoplayAds.Never);
        bool Step()
        {
            player.BeforeFrame(_harness.Run);
            _harness.Step();
            return !open() && player.Tally.SpawnsBought > 0;
        }

        Assert.True(_harness.RunUntil(Step, 20f), $"the {panel} panel stayed open or nothing was played after it");
    }

    private static Func<bool> Open(Panel panel)
    {
        switch (panel)
        {
            case Panel.Cards:
                SceneObject.FindAll<AgentCardPanelButton>().First(b => b.Enable && b.SceneObject.ActiveInHierarchy).button!.Click();
                SceneObject cards = SceneObject.FindFirst<AgentCardPanel>()!.SceneObject;
                return () => cards.ActiveInHierarchy;
            case Panel.Quests:
                SceneObject.FindAll<ZoQuestPanelButton>().First(b => b.Action == ButtonAction.OpenPanel).button!.Click();
                SceneObject quests = SceneObject.FindFirst<ZoQuestPanel>()!.SceneObject;
                return () => quests.ActiveInHierarchy;
            default:
                ZoSettingsMenu settings = SceneObject.FindFirst<ZoSettingsMenu>()!;
                settings.Open();
                return () => settings.IsOpen;
        }
    }
}
