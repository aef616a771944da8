using System.Numerics;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Tests.Flow.UI;

public sealed class LevelPanelTests : ScreenFixture
{
    [Fact]
    public void The_failed_panel_without_a_scale_tween_hides_in_the_same_frame_and_runs_its_pending_action()
    {
        FailedPanel panel = Show<FailedPanel>(withScale: false);
        ZoRestartButton restart = Button<ZoRestartButton>(parent: panel.SceneObject);
        int ran = 0;
        panel.Pending = () => ran++;

        restart.Execute();

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void The_failed_panel_with_a_scale_tween_hides_when_the_scale_out_ends()
    {
        FailedPanel panel = Show<FailedPanel>(withScale: true);
        Harness.RunFor(0.6f);
        ZoHomeButton home = Button<ZoHomeButton>(parent: panel.SceneObject);
        int ran = 0;
        panel.Pending = () => ran++;

        home.Execute();
        Harness.RunFor(0.3f);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(0, ran);
        Harness.RunFor(0.4f);

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_complete_panel_shown_several_times_runs_its_next_handler_once_per_press()
    {
        CompletePanel panel = Show<CompletePanel>(withScale: true);
        ZoGameplayUIManager manager = new SceneObject("Gameplay UI").AddComponent<ZoGameplayUIManager>();
        manager.levelCompletePanel = panel;
        ZoNextButton next = Button<ZoNextButton>(parent: panel.SceneObject);

        for (int shown = 1; shown <= 3; shown++)
        {
            manager.EnableLevelComplete(true);
            Harness.RunFor(0.6f);
            Assert.Equal(new Vector3(1f), panel.GetComponentInChildren<ZoDoScale>()!.Transform.LocalScale);
            next.Execute();
            Harness.RunFor(0.6f);
            Assert.False(panel.SceneObject.ActiveSelf);
            Assert.Equal(shown, panel.Next);
        }
    }

    [Fact]
    public void Level_panels_ignore_other_buttons_and_events_without_a_button()
    {
        CompletePanel complete = Show<CompletePanel>(withScale: false);
        FailedPanel failed = Show<FailedPanel>(withScale: false);
        ZoPlayButton play = Button<ZoPlayButton>();

        play.Execute();
        ZoUIButtonEvent.Trigger(null);
        ZoNextButton next = Button<ZoNextButton>("Next");
        next.Execute();

        Assert.True(failed.SceneObject.ActiveSelf);
        Assert.False(complete.SceneObject.ActiveSelf);
        Assert.Equal(1, complete.Next);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gameplay_manager_shows_and_hides_the_failed_panel(bool withScale)
    {
        FailedPanel panel = Show<FailedPanel>(withScale);
        panel.SceneObject.SetActive(false);
        ZoGameplayUIManager manager = new SceneObject("Gameplay UI").AddComponent<ZoGameplayUIManager>();
        manager.levelFailedPanel = panel;

        manager.EnableLevelFailed(true);
        Assert.True(panel.SceneObject.ActiveSelf);
        manager.EnableLevelFailed(false);
        Harness.RunFor(0.6f);

        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restart_and_home_reach_their_own_handler_once_per_press_on_either_panel_and_a_hidden_panel_hears_none(bool complete)
    {
        ZoLevelPanelBase panel = complete ? Show<CompletePanel>(withScale: false) : Show<FailedPanel>(withScale: false);
        List<string> pressed = ((IPressLog)panel).Pressed;
        ZoRestartButton restart = Button<ZoRestartButton>("Restart");
        ZoHomeButton home = Button<ZoHomeButton>("Home");

        restart.Execute();
        home.Execute();
        panel.Activate(true);
        home.Execute();
        panel.Activate(true);
        restart.Execute();

        Assert.Equal(["Restart", "Home", "Restart"], pressed);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    private T Show<T>(bool withScale) where T : ZoUIPanel, new()
    {
        T panel = null!;
        Inactive(typeof(T).Name, Canvas, obj =>
        {
            panel = obj.AddComponent<T>();
            if (withScale)
            {
                new SceneObject("Frame", obj.Transform).AddComponent<ZoDoScale>();
            }
        }).SetActive(true);
        return panel;
    }

    private interface IPressLog
    {
        List<string> Pressed { get; }
    }

    private sealed class FailedPanel : ZoLevelFailedPanel, IPressLog
    {
        public List<string> Pressed { get; } = [];

        public Action? Pending
        {
            set => ActionJustBeforeDisabling = value;
        }

        public override void RestartButtonPressed()
        {
            Pressed.Add("Restart");
            base.RestartButtonPressed();
        }

        public override void HomeButtonPressed()
        {
            Pressed.Add("Home");
            base.HomeButtonPressed();
        }
    }

    private sealed class CompletePanel : ZoLevelCompletePanel, IPressLog
    {
        public int Next;

        public List<string> Pressed { get; } = [];

        public override void NextButtonPressed()
        {
            Next++;
            base.NextButtonPressed();
        }

        public override void RestartButtonPressed()
        {
            Pressed.Add("Restart");
            base.RestartButtonPressed();
        }

        public override void HomeButtonPressed()
        {
            Pressed.Add("Home");
            base.HomeButtonPressed();
        }
    }
}
