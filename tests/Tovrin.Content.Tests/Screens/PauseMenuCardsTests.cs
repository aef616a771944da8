using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Objects;
using Zorvan.Game.Comforts;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Stats;

namespace Tovrin.Content.Tests.Screens;

/// <summary>The cards that open over the pause menu pop in although the game's time stands still there.</summary>
public sealed class PauseMenuCardsTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData("Pause Settings Button", "Settings Panel")]
    [InlineData("STATS", "Stats Panel")]
    public void A_card_opened_from_the_pause_menu_comes_up_to_its_full_size(string button, string panel)
    {
        ZoGameManager.LevelNumber = 2;
        _harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.TapKey(Key.Escape);
        Assert.True(SceneObject.FindFirst<PauseMenu>()!.IsOpen);

        ZoUIButtonBase pressed = SceneObject.FindAll<ZoUIButtonBase>().First(b => b.IsActiveAndEnabled && (b.Name == button || b is StatsButton && button == "STATS"));
        pressed.button!.Click();
        _harness.RunFor(1f);

        SceneObject card = SceneObject.FindAll<ZoUIPanelBase>().Single(p => p.Name == panel).Transform.Find("Card")!.SceneObject;
        Assert.True(card.ActiveInHierarchy);
        Assert.True(card.Transform.LocalScale.X > 0.99f, $"scale {card.Transform.LocalScale.X}");
    }
}
