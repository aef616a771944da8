using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Tests.Flow;

public sealed class ZoLevelManagerTests : LevelScenesFixture
{
    private readonly List<string> _calls = new();

    public ZoLevelManagerTests()
    {
        BuildLevel = _ => Level = BuildLevelScene();
        ZoLevelManager.onLevelStateChanged += state => _calls.Add("state " + state);
        ZoLevelManager.onLevelComplete += () => _calls.Add("complete");
        ZoLevelManager.onLevelFailed += () => _calls.Add("failed");
    }

    private LevelScene Level { get; set; } = null!;

    /// <summary>Set before a scene loads: whether its level manager shows the home screen only once per run.</summary>
    private bool NonRepeatable { get; set; }

    [Fact]
    public void The_level_starts_covered_reaches_Load_after_its_delay_and_Progress_on_the_play_button()
    {
        Harness.LoadScene("Level 1");
        Harness.Step();
        Assert.Equal(ZoLevelState.Start, Level.Manager.LevelState);
        Assert.True(Level.Fade.SceneObject.ActiveSelf);
        Assert.Equal(1f, Level.FadeImage.color.A);

        Harness.RunFor(1.9f);
        Assert.Equal(ZoLevelState.Start, Level.Manager.LevelState);
        Harness.RunFor(0.15f);
        Assert.Equal(ZoLevelState.Load, Level.Manager.LevelState);
        Harness.RunFor(5f);
        Assert.Equal(ZoLevelState.Load, Level.Manager.LevelState);
        Assert.False(Level.Fade.SceneObject.ActiveSelf);
        Assert.True(Level.MainMenu.SceneObject.ActiveSelf);

        Level.Play.button!.Click();

        Assert.Equal(ZoLevelState.Progress, Level.Manager.LevelState);
        Assert.False(Level.MainMenu.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "state Start", "state Load", "state Progress" }, _calls);
    }

    [Fact]
    public void With_a_home_screen_shown_once_per_run_later_levels_start_by_themselves()
    {
        NonRepeatable = true;
        Harness.LoadScene("Level 1");
        Harness.RunFor(3f);
        Assert.Equal(ZoLevelState.Load, Level.Manager.LevelState);
        Level.Play.button!.Click();

        Harness.LoadScene("Level 2");
        Harness.RunFor(2.05f);

        Assert.Equal(ZoLevelState.Progress, Level.Manager.LevelState);
        Assert.False(Level.MainMenu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_once_per_run_flag_every_level_waits_for_the_play_button()
    {
        Harness.LoadScene("Level 1");
        Harness.RunFor(3f);
        Level.Play.button!.Click();

        Harness.LoadScene("Level 2");
        Harness.RunFor(5f);

        Assert.Equal(ZoLevelState.Load, Level.Manager.LevelState);
        Assert.True(Level.MainMenu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_complete_panel_appears_after_its_delay_while_the_callbacks_ran_at_once()
    {
        PlayLevel();

        Level.Manager.LevelComplete();

        Assert.Equal(new[] { "state End", "complete" }, _calls.Skip(3));
        Harness.RunFor(1.9f);
        Assert.False(Level.Complete.SceneObject.ActiveSelf);
        Harness.RunFor(0.15f);
        Assert.True(Level.Complete.SceneObject.ActiveSelf);
        Assert.False(Level.Failed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_failed_panel_appears_after_its_own_delay()
    {
        PlayLevel();
        Level.Manager.levelFailedDelay = 0.5f;

        Level.Manager.LevelFailed();
        Harness.RunFor(0.55f);

        Assert.True(Level.Failed.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "state End", "failed" }, _calls.Skip(3));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_ends_once_so_a_second_ending_of_either_kind_does_nothing(bool secondIsComplete)
    {
        PlayLevel();

        Level.Manager.LevelComplete();
        if (secondIsComplete)
        {
            Level.Manager.LevelComplete();
        }
        else
        {
            Level.Manager.LevelFailed();
        }
        Harness.RunFor(2.5f);

        Assert.Equal(new[] { "state End", "complete" }, _calls.Skip(3));
        Assert.True(Level.Complete.SceneObject.ActiveSelf);
        Assert.False(Level.Failed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_level_that_ends_while_still_covered_stays_ended_and_is_uncovered_for_its_panel()
    {
        Harness.LoadScene("Level 1");
        Harness.Step();

        Level.Manager.LevelFailed();
        Harness.RunFor(3f);
        Level.Play.button!.Click();

        Assert.Equal(ZoLevelState.End, Level.Manager.LevelState);
        Assert.Equal(new[] { "state Start", "state End", "failed" }, _calls);
        Assert.True(Level.Failed.SceneObject.ActiveSelf);
        Assert.False(Level.Fade.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("next")]
    [InlineData("restart")]
    [InlineData("home")]
    public void Leaving_buttons_cover_the_screen_gradually(string kind)
    {
        PlayLevel();
        var leave = new SceneObject("Leave");
        ZoUIButton button = kind switch
        {
            "next" => leave.AddComponent<ZoNextButton>(),
            "restart" => leave.AddComponent<ZoRestartButton>(),
            _ => leave.AddComponent<ZoHomeButton>(),
        };

        ZoUIButtonEvent.Trigger(button);
        Harness.Step();

        Assert.True(Level.Fade.SceneObject.ActiveSelf);
        Assert.InRange(Level.FadeImage.color.A, 0.01f, 0.2f);
    }

    [Fact]
    public void The_level_label_shows_its_prefix_and_the_shown_level_number()
    {
        ZoGameManager.LevelNumber = 36;
        var label = new SceneObject("Label");
        ScreenText text = label.AddComponent<ScreenText>();
        label.AddComponent<ZoLevelInfo>();

        Harness.Step();

        Assert.Equal("Level-36", text.text);
    }

    private void PlayLevel()
    {
        Harness.LoadScene("Level 1");
        Harness.RunFor(2.5f);
        Level.Play.button!.Click();
        Assert.Equal(ZoLevelState.Progress, Level.Manager.LevelState);
    }

    private LevelScene BuildLevelScene()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<ScreenCanvas>();
        SceneObject menu = Element("Main Menu", canvas);
        ZoMainMenu mainMenu = menu.AddComponent<ZoMainMenu>();
        SceneObject playObject = Element("Play", menu);
        playObject.AddComponent<PushButton>();
        ZoPlayButton play = playObject.AddComponent<ZoPlayButton>();

        SceneObject completeObject = Element("Complete", canvas);
        completeObject.SetActive(false);
        ZoLevelCompletePanel complete = completeObject.AddComponent<ZoLevelCompletePanel>();
        SceneObject failedObject = Element("Failed", canvas);
        failedObject.SetActive(false);
        ZoLevelFailedPanel failed = failedObject.AddComponent<ZoLevelFailedPanel>();

        var coverCanvas = new SceneObject("Cover Canvas");
        coverCanvas.AddComponent<ScreenCanvas>().sortOrder = 10;
        var cover = new SceneObject("Fade", coverCanvas.Transform);
        cover.AddComponent<ScreenRect>().Stretch();
        ScreenImage coverImage = cover.AddComponent<ScreenImage>();
        ZoFadePanel fade = cover.AddComponent<ZoFadePanel>();
        cover.SetActive(false);

        var managers = new SceneObject("Managers");
        ZoUIManager ui = managers.AddComponent<ZoUIManager>();
        ui.mainMenu = mainMenu;
        ui.fadePanel = fade;
        ZoGameplayUIManager gameplay = managers.AddComponent<ZoGameplayUIManager>();
        gameplay.levelCompletePanel = complete;
        gameplay.levelFailedPanel = failed;
        ZoLevelManager manager = managers.AddComponent<ZoLevelManager>();
        manager.nonRepeatableHomeScreen = NonRepeatable;
        return new LevelScene(manager, mainMenu, play, fade, coverImage, complete, failed);
    }

    private static SceneObject Element(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<ScreenRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
        obj.AddComponent<ScreenImage>();
        return obj;
    }

    private sealed record LevelScene(
        ZoLevelManager Manager,
        ZoMainMenu MainMenu,
        ZoPlayButton Play,
        ZoFadePanel Fade,
        ScreenImage FadeImage,
        ZoLevelCompletePanel Complete,
        ZoLevelFailedPanel Failed);
}
