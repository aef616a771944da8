/*
 * Drives the sandbox screen through simulated clicks and checks its card and fade animations at
 * chosen times. The constructor builds a one-scene harness for each test case and lets 0.6 seconds
 * pass, so every test starts after the opening animation. CentreOf turns a button name into the
 * screen point that the harness clicks.
 */
using System.Numerics;
using Tovrin.Content.Developer;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;

namespace Tovrin.Content.Tests.Developer;

public sealed class SandboxScreenTests : IDisposable
{
    private readonly HeadlessHarness _harness;
    private readonly SandboxScreenDirector _director;

    public SandboxScreenTests()
    {
        _harness = HeadlessHarness.Start(scenes => scenes.Register("Screen", () => SandboxScreen.Build()));
        // The size is set before loading, so the screen is laid out for 1080 by 1920 from the
        // start.
        _harness.Run.ScreenSize = new Vector2(1080f, 1920f);
        _harness.LoadScene("Screen");
        _director = SceneObject.FindFirst<SandboxScreenDirector>()!;
        // Time for the card to pop in. The full-size test checks exactly this state, and the Pop
        // test needs it as its starting point.
        _harness.RunFor(0.6f);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_card_pops_in_to_its_full_size()
    {
        Assert.Equal(Vector3.One, _director.card!.Transform.LocalScale);
    }

    [Theory]
    [InlineData("Pop")]
    [InlineData("Fade")]
    public void A_press_names_its_button_on_the_card(string button)
    {
        _harness.Click(CentreOf(button));

        Assert.Equal("Last pressed: " + button, _director.lastPressed!.text);
    }

    [Fact]
    public void Pop_shrinks_the_card_and_brings_it_back()
    {
        _harness.Click(CentreOf("Pop"));
        _harness.RunFor(0.2f);
        // Sampled at 0.2 seconds, while the card is still small. After one second in total it must
        // be back at exactly one.
        Assert.True(_director.card!.Transform.LocalScale.X < 1f);

        _harness.RunFor(0.8f);
        Assert.Equal(Vector3.One, _director.card.Transform.LocalScale);
    }

    [Fact]
    public void Fade_covers_the_screen_and_then_uncovers_it()
    {
        SceneObject cover = _director.fadePanel!.SceneObject;

        _harness.Click(CentreOf("Fade"));
        _harness.RunFor(0.6f);
        Assert.True(cover.ActiveSelf);
        // The fade is fully opaque at 0.6 seconds, and by 1.6 seconds the cover is inactive again.
        Assert.Equal(1f, cover.GetComponent<ScreenImage>()!.color.A, 3);

        _harness.RunFor(1f);
        Assert.False(cover.ActiveSelf);
    }

    private static Vector2 CentreOf(string name)
    {
        // Single makes a missing or duplicated button name fail here instead of clicking the wrong
        // place.
        SceneObject button = SceneObject.FindAll<PushButton>().Single(b => b.Name == name).SceneObject;
        return button.GetComponent<ScreenRect>()!.GetScreenRect().Center;
    }
}
