using System.Numerics;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Tests.Flow.UI;

public sealed class ZoUIPanelTests : ScreenFixture
{
    [Fact]
    public void Panel_callbacks_follow_showing_and_hiding()
    {
        var journal = new List<string>();
        ZoUIPanel panel = null!;
        Inactive("Panel", Canvas, obj =>
        {
            panel = obj.AddComponent<ZoMainMenu>();
            panel.onPanelEnable = () => journal.Add("enable");
            panel.onPanelDisable = () => journal.Add("disable");
        });

        panel.Activate(true);
        panel.Activate(false);
        panel.EnablePanel();

        Assert.Equal(new[] { "enable", "disable", "enable" }, journal);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Fade_out_immediately_leaves_the_panel_active_and_transparent()
    {
        ZoFadePanel fade = FadePanel(new Color(0.1f, 0.2f, 0.3f, 0.4f));

        fade.FadeOut(true);
        Harness.RunFor(1f);

        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), fade.image!.color);
    }

    [Fact]
    public void Fade_out_over_time_ends_with_the_panel_hidden()
    {
        ZoFadePanel fade = FadePanel(Color.Black);

        fade.FadeOut(false);
        Assert.Equal(1f, fade.image!.color.A);
        Harness.RunFor(0.25f);
        Assert.True(fade.SceneObject.ActiveSelf);
        Harness.RunFor(0.35f);

        Assert.False(fade.SceneObject.ActiveSelf);
        Assert.Equal(0f, fade.image.color.A, 3);
    }

    [Fact]
    public void Fade_in_starts_from_clear_and_ends_covering_whatever_the_opacity_was()
    {
        ZoFadePanel fade = FadePanel(Color.Black);
        fade.SceneObject.SetActive(false);

        fade.FadeIn(false);
        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.Equal(0f, fade.image!.color.A);
        Harness.RunFor(0.6f);

        Assert.Equal(1f, fade.image.color.A, 3);
        Assert.Equal(0f, fade.image.color.R);
    }

    [Fact]
    public void A_fade_in_that_interrupts_a_fade_out_is_not_hidden_by_it()
    {
        ZoFadePanel fade = FadePanel(Color.Black);

        fade.FadeOut(false);
        Harness.RunFor(0.2f);
        fade.FadeIn(false);
        Harness.RunFor(1f);

        Assert.True(fade.SceneObject.ActiveSelf);
        Assert.Equal(1f, fade.image!.color.A, 3);
    }

    [Fact]
    public void Pop_in_scale_returns_to_the_first_scale_each_time_the_panel_is_shown()
    {
        ZoDoScale scale = null!;
        SceneObject panel = Inactive("Panel", Canvas, obj =>
        {
            obj.Transform.LocalScale = new Vector3(2f);
            scale = obj.AddComponent<ZoDoScale>();
        });

        for (int shown = 0; shown < 3; shown++)
        {
            panel.SetActive(true);
            Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
            Harness.RunFor(0.6f);
            Assert.Equal(new Vector3(2f), panel.Transform.LocalScale);
            scale.ScaleOut(null);
            Harness.RunFor(0.6f);
            panel.SetActive(false);
        }
    }

    [Fact]
    public void Scale_out_calls_its_completion_once_after_its_duration()
    {
        ZoDoScale scale = Idle();
        SceneObject panel = scale.SceneObject;
        scale.scaleOutDuration = 0.4f;
        int completed = 0;

        scale.ScaleOut(() => completed++);
        Harness.RunFor(0.3f);
        Assert.Equal(0, completed);
        Harness.RunFor(0.5f);

        Assert.Equal(1, completed);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false, 0.4f)]
    [InlineData(true, 0.14f)]
    public void With_reduce_motion_on_a_scale_out_takes_its_share_of_the_authored_time(bool reduced, float expected)
    {
        ReduceMotion.Enabled = reduced;
        ZoDoScale scale = Idle();
        scale.scaleOutDuration = 0.4f;
        float took = -1f;
        float start = GameTime.Time;

        scale.ScaleOut(() => took = GameTime.Time - start);
        Harness.RunFor(0.6f);

        Assert.InRange(took, expected - 0.02f, expected + 0.02f);
    }

    [Fact]
    public void Scale_in_runs_its_post_callbacks_before_the_tween_and_completes_later()
    {
        ZoDoScale scale = Idle();
        SceneObject panel = scale.SceneObject;
        var journal = new List<string>();
        scale.postScaleIn = () => journal.Add("post " + panel.Transform.LocalScale.X);

        scale.ScaleIn(() => journal.Add("done"));
        Assert.Equal(new[] { "post 1" }, journal);
        Harness.RunFor(0.6f);

        Assert.Equal(new[] { "post 1", "done" }, journal);
    }

    [Fact]
    public void Update_text_wraps_the_value_in_prefix_and_suffix()
    {
        SceneObject label = Element("Label", Canvas, new Vector2(400, 100));
        ScreenText text = label.AddComponent<ScreenText>();
        LevelText level = label.AddComponent<LevelText>();

        level.UpdateText("7");
        Assert.Equal("7", text.text);

        level.prefix = "Level ";
        level.suffix = "!";
        level.UpdateText("8");
        Assert.Equal("Level 8!", text.text);
        Assert.Same(text, level.Text);
    }

    [Fact]
    public void The_ui_manager_forwards_to_its_panels_and_skips_missing_ones()
    {
        ZoMainMenu menu = Element("Menu", Canvas, new Vector2(400, 400)).AddComponent<ZoMainMenu>();
        ZoFadePanel fade = FadePanel(Color.Black);
        ZoUIManager manager = new SceneObject("UI").AddComponent<ZoUIManager>();
        manager.mainMenu = menu;
        manager.fadePanel = fade;

        manager.EnableMainMenu(false);
        manager.FadeOut(true);
        Assert.False(menu.SceneObject.ActiveSelf);
        Assert.Equal(0f, fade.image!.color.A);

        manager.EnableMainMenu(true);
        manager.FadeIn(true);
        Assert.True(menu.SceneObject.ActiveSelf);
        Assert.Equal(1f, fade.image.color.A);
        Assert.Same(manager, ZoUIManager.Instance);

        manager.mainMenu = null;
        manager.fadePanel = null;
        manager.EnableMainMenu(true);
        manager.FadeIn(false);
    }

    /// <summary>A shown panel whose scale tween runs only when asked.</summary>
    private ZoDoScale Idle()
    {
        ZoDoScale scale = null!;
        Inactive("Panel", Canvas, obj =>
        {
            scale = obj.AddComponent<ZoDoScale>();
            scale.runType = ZoDoScale.RunType.None;
        }).SetActive(true);
        return scale;
    }

    private ZoFadePanel FadePanel(Color color)
    {
        SceneObject obj = Element("Fade", Canvas, new Vector2(1080, 1920));
        obj.GetComponent<ScreenImage>()!.color = color;
        return obj.AddComponent<ZoFadePanel>();
    }

    private sealed class LevelText : ZoUITextBase
    {
    }
}
