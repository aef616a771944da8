using System.Numerics;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Input;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;
using Zorvan.Platform.Advertising;

namespace Zorvan.Platform.Tests.Advertising;

/// <summary>The ads as drawn in a 540 × 960 window (half a canvas unit per pixel).</summary>
public sealed class AdScreenTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);

    public AdScreenTests()
    {
        _harness.Run.ScreenSize = new Vector2(540f, 960f);
        AdNetwork.Settings = AdNetworkSettings.Instant();
        AdNetwork.RaiseAdEventsOnMainThread = true;
    }

    public void Dispose() => _harness.Dispose();

    [Theory]
    [InlineData(BannerAnchor.Bottom, 30f, 885f)]
    [InlineData(BannerAnchor.Top, 30f, 0f)]
    [InlineData(BannerAnchor.TopLeft, 0f, 0f)]
    public void A_standard_banner_is_a_scaled_320_by_50_strip_at_its_anchor(BannerAnchor anchor, float x, float y)
    {
        LoadBanner(new BannerAd("unit", BannerSize.Standard, anchor));

        PixelRect strip = Rect("Banner unit");

        Assert.Equal(new PixelRect(x, y, 480f, 75f), strip, new RectComparer());
    }

    [Fact]
    public void A_banner_at_an_offset_is_placed_from_the_top_left_in_banner_units()
    {
        LoadBanner(new BannerAd("unit", new BannerSize(320, 50), 0, 50));

        Assert.Equal(new PixelRect(0f, 75f, 480f, 75f), Rect("Banner unit"), new RectComparer());
    }

    [Fact]
    public void A_hidden_or_destroyed_banner_leaves_the_screen()
    {
        var banner = new BannerAd("unit", BannerSize.Standard, BannerAnchor.Bottom);
        LoadBanner(banner);
        var bottomMiddle = new Vector2(270f, 930f);
        Assert.StartsWith("Banner", InterfaceSystem.Current.ObjectAt(bottomMiddle)?.Name);

        banner.Hide();
        _harness.Step();
        Assert.Null(InterfaceSystem.Current.ObjectAt(bottomMiddle));

        banner.Show();
        _harness.Step();
        Assert.NotNull(InterfaceSystem.Current.ObjectAt(bottomMiddle));

        banner.Destroy();
        _harness.Step(2);
        Assert.Null(InterfaceSystem.Current.ObjectAt(bottomMiddle));
    }

    [Fact]
    public void Clicking_the_banner_strip_reports_a_click()
    {
        var banner = new BannerAd("unit", BannerSize.Standard, BannerAnchor.Bottom);
        LoadBanner(banner);
        var clicks = 0;
        banner.Clicked += () => clicks++;

        _harness.Click(Rect("Banner unit").Center);
        _harness.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_rewarded_card_counts_down_and_closing_it_early_earns_nothing()
    {
        RewardedAd ad = LoadRewarded();
        var rewards = 0;
        var closed = false;
        ad.FullScreenContentClosed += () => closed = true;
        ad.Show(_ => rewards++);
        _harness.Step();
        Assert.Equal("Reward in 5 s", Text("Reward Status"));

        _harness.RunFor(2f);
        Assert.Equal("Reward in 3 s", Text("Reward Status"));
        _harness.Click(Rect("Close").Center);
        _harness.RunFor(4f);

        Assert.True(closed);
        Assert.Equal(0, rewards);
        Assert.DoesNotContain(SceneObject.FindAll<ScreenText>(), t => t.Name == "Reward Status");
    }

    [Fact]
    public void The_rewarded_card_watched_to_the_end_earns_the_reward_and_then_closes()
    {
        RewardedAd ad = LoadRewarded();
        var rewards = 0;
        ad.Show(_ => rewards++);

        _harness.RunFor(5.2f);
        Assert.Equal("Reward earned!", Text("Reward Status"));
        _harness.Click(Rect("Close").Center);
        _harness.Step();

        Assert.Equal(1, rewards);
        Assert.Null(AdNetwork.Presentation);
    }

    [Fact]
    public void The_interstitial_close_button_works_only_after_two_seconds()
    {
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit", new AdRequest(), (a, _) => ad = a);
        _harness.Step(2);
        ad!.Show();
        _harness.Step();
        Assert.Equal("2", Text("Close"));

        _harness.Click(Rect("Close").Center);
        Assert.NotNull(AdNetwork.Presentation);
        _harness.RunFor(1.9f);
        Assert.Equal("X", Text("Close"));
        _harness.Click(Rect("Close").Center);

        Assert.Null(AdNetwork.Presentation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_or_the_pads_B_closes_a_full_screen_ad_once_its_close_button_shows_and_the_game_does_not_see_it(bool pad)
    {
        KeyWatcher watcher = new SceneObject("Keys").AddComponent<KeyWatcher>();
        watcher.key = Key.Escape;
        if (pad)
        {
            _harness.Gamepad.Connect();
        }
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit", new AdRequest(), (a, _) => ad = a);
        _harness.Step(2);
        ad!.Show();
        _harness.Step();
        void Back()
        {
            if (pad)
            {
                _harness.TapPad(PadButton.B);
            }
            else
            {
                _harness.TapKey(Key.Escape);
            }
        }

        Back();
        Assert.NotNull(AdNetwork.Presentation);
        _harness.RunFor(2f);
        Back();

        Assert.Null(AdNetwork.Presentation);
        Assert.Equal(0, watcher.Presses);
    }

    [Fact]
    public void While_a_full_screen_ad_shows_the_game_beneath_gets_no_pointer_input_and_keeps_its_time_scale()
    {
        var gameCanvas = new SceneObject("Game Screen");
        gameCanvas.AddComponent<ScreenCanvas>();
        var gameButton = new SceneObject("Game Button", gameCanvas.Transform);
        gameButton.AddComponent<ScreenRect>().Stretch();
        gameButton.AddComponent<ScreenImage>();
        var gameClicks = 0;
        gameButton.AddComponent<PushButton>().AddClickListener(() => gameClicks++);
        WorldInput world = new SceneObject("World").AddComponent<WorldInput>();
        GameTime.TimeScale = 0.5f;
        RewardedAd ad = LoadRewarded();
        ad.Show(_ => { });
        _harness.Step();

        _harness.PressPointer(new Vector2(20f, 480f));
        _harness.Step();
        Assert.Equal(0, world.Presses);
        _harness.ReleasePointer(new Vector2(20f, 480f));
        _harness.Step();

        Assert.Equal(0, gameClicks);
        Assert.Equal(0.5f, GameTime.TimeScale);
        AdNetwork.Presentation!.Close();
        _harness.Step(2);
        _harness.Click(new Vector2(20f, 480f));
        Assert.Equal(1, gameClicks);
        gameButton.SetActive(false);
        _harness.Click(new Vector2(20f, 480f));
        Assert.Equal(1, world.Presses);
    }

    [Fact]
    public void While_a_full_screen_ad_shows_keys_reach_nothing_beneath_it()
    {
        KeyWatcher watcher = new SceneObject("Keys").AddComponent<KeyWatcher>();
        RewardedAd ad = LoadRewarded();
        ad.Show(_ => { });
        _harness.Step();

        _harness.TapKey(Key.F5);
        Assert.Equal(0, watcher.Presses);

        AdNetwork.Presentation!.Close();
        _harness.Step(2);
        _harness.TapKey(Key.F5);
        Assert.Equal(1, watcher.Presses);
    }

    [Fact]
    public void The_ad_screen_survives_scene_loads()
    {
        _harness.Run.Scenes.Register("Next", () => { });
        LoadBanner(new BannerAd("unit", BannerSize.Standard, BannerAnchor.Bottom));

        _harness.LoadScene("Next");
        _harness.Step();

        Assert.Equal(new PixelRect(30f, 885f, 480f, 75f), Rect("Banner unit"), new RectComparer());
    }

    private void LoadBanner(BannerAd banner)
    {
        banner.LoadAd(new AdRequest());
        _harness.Step(3);
    }

    private RewardedAd LoadRewarded()
    {
        RewardedAd? ad = null;
        RewardedAd.Load("unit", new AdRequest(), (a, _) => ad = a);
        _harness.Step(2);
        return ad ?? throw new InvalidOperationException("The ad did not load.");
    }

    private static PixelRect Rect(string name) =>
        SceneObject.FindAll<ScreenRect>().Single(r => r.Name == name).GetScreenRect();

    private static string Text(string name) =>
        SceneObject.FindAll<ScreenText>().Single(t => t.Name == name).text;

    /// <summary>Counts presses that reach the world (not taken by the screen interface).</summary>
    private sealed class WorldInput : Component
    {
        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            if (Controls.PointerDown && !Controls.PointerOverInterface)
            {
                Presses++;
            }
        }
    }

    private sealed class KeyWatcher : Component
    {
        public Key key = Key.F5;

        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            if (Controls.KeyDown(key))
            {
                Presses++;
            }
        }
    }

    private sealed class RectComparer : IEqualityComparer<PixelRect>
    {
        public bool Equals(PixelRect a, PixelRect b) =>
            MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f &&
            MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;

        public int GetHashCode(PixelRect rect) => 0;
    }
}
