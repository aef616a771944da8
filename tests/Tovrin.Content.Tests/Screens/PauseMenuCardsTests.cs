using System.Numerics;
using Tovrin.Content.Scenes;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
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

    [Fact]
    public void Every_line_of_the_pause_menu_lies_on_its_card_clear_of_the_home_screen_buttons_under_it()
    {
        ZoGameManager.LevelNumber = 2;
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        _harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 5f));
        _harness.TapKey(Key.Escape);
        _harness.RunFor(1f);

        PauseMenu menu = SceneObject.FindFirst<PauseMenu>()!;
        Transform root = menu.panel!.Transform;
        PixelRect card = root.Find("Card")!.SceneObject.GetComponent<ScreenRect>()!.GetScreenRect().Inflate(1f, 1f);
        foreach (ScreenText line in root.SceneObject.GetComponentsInChildren<ScreenText>())
        {
            PixelRect rect = line.GetComponent<ScreenRect>()!.GetScreenRect();
            Assert.True(card.Contains(new Vector2(rect.X, rect.Y)) && card.Contains(new Vector2(rect.Right, rect.Bottom)), $"{line.text} at {rect}, card {card}");
        }
    }
}
