using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Loading;
using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Tests.Flow.Loading;

public sealed class ZoSplashTests : LevelScenesFixture
{
    [Fact]
    public void A_splash_without_a_fade_panel_loads_the_current_level_after_4_2_seconds()
    {
        new SceneObject("Splash").AddComponent<ZoSplash>();

        // The game manager is created on demand by the splash's load request.
        Harness.RunFor(4.15f);
        Assert.Null(SceneObject.FindFirst<ZoGameManager>());
        Harness.RunFor(0.1f);
        Assert.NotNull(SceneObject.FindFirst<ZoGameManager>());
        Harness.RunFor(0.5f);

        Assert.Equal(new[] { "Level 1" }, Built);
    }

    [Fact]
    public void A_splash_with_a_fade_panel_starts_covering_before_the_level_loads()
    {
        var cover = new SceneObject("Cover");
        ScreenImage image = cover.AddComponent<ScreenImage>();
        ZoFadePanel fade = cover.AddComponent<ZoFadePanel>();
        cover.SetActive(false);
        new SceneObject("Splash").AddComponent<ZoSplash>().fadePanel = fade;

        Harness.RunFor(4.1f);

        Assert.True(cover.ActiveSelf);
        Assert.InRange(image.color.A, 0.05f, 0.5f);
        Assert.Empty(Built);
    }
}
