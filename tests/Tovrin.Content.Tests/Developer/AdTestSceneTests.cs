using System.Numerics;
using Tovrin.Content.Developer;
using Tovrin.Content.Scenes;
using Tovrin.Content.Services;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Tovrin.Content.Tests.Developer;

public sealed class AdTestSceneTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public AdTestSceneTests()
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void The_banner_comes_up_at_the_bottom_with_the_games_advert_and_stays_through_a_reload_with_one_facade()
    {
        _harness.LoadScene(AdTestScene.Name);
        _harness.RunFor(3f);
        BannerAd banner = Assert.Single(AdNetwork.Banners);
        Assert.True(banner.IsOnScreen);
        Assert.Equal(BannerAnchor.Bottom, banner.Anchor);
        Assert.Equal(TovrinIdentity.HouseAdvert, banner.Advert);

        _harness.LoadScene(AdTestScene.Name);
        _harness.RunFor(3f);

        Assert.Same(banner, Assert.Single(AdNetwork.Banners));
        Assert.Single(SceneObject.FindAll<ZoAds>());
        Assert.Single(SceneObject.FindAll<ZoGoogleAds>());
        Assert.Equal(1, AdNetwork.RequestLog.Count(r => r.Format == AdFormat.Banner));
    }

    [Fact]
    public void The_rewarded_button_opens_a_rewarded_ad_with_its_countdown()
    {
        _harness.LoadScene(AdTestScene.Name);
        _harness.RunFor(3f);

        _harness.Click(ButtonCentre("Rewarded"));
        _harness.Step();

        Assert.Equal(AdFormat.Rewarded, AdNetwork.Presentation?.Format);
        Assert.StartsWith("Reward in", SceneObject.FindAll<ScreenText>().Single(t => t.Name == "Reward Status").text);
    }

    [Fact]
    public void The_rewarded_variant_opens_a_rewarded_ad_once_one_is_ready()
    {
        _harness.LoadScene(AdTestScene.RewardedName);

        Assert.True(_harness.RunUntil(() => AdNetwork.Presentation is not null, 4f));
        Assert.Equal(AdFormat.Rewarded, AdNetwork.Presentation!.Format);
        _harness.RunFor(5.2f);
        Assert.Contains("Custom Method Called", _harness.LogLines);
    }

    private static Vector2 ButtonCentre(string name) =>
        SceneObject.FindAll<PushButton>().Single(b => b.Name == name).GetComponent<ScreenRect>()!.GetScreenRect().Center;
}
