using Zorvan.Engine.Hosting;
using Zorvan.Engine.Timing;
using Zorvan.Platform.Advertising;

namespace Zorvan.Platform.Tests.Advertising;

public sealed class AdNetworkTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(frameTime: 0.1f);

    public AdNetworkTests()
    {
        AdNetwork.RaiseAdEventsOnMainThread = true;
    }

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void Initialisation_completes_after_its_delay_with_the_adapter_map()
    {
        AdNetwork.Settings = new AdNetworkSettings { initializationDelay = 0.5f };
        AdNetworkStatus? status = null;
        AdNetwork.Initialize(s => status = s);

        _harness.RunFor(0.4f);
        Assert.Null(status);
        Assert.False(AdNetwork.IsInitialized);

        _harness.RunFor(0.2f);
        Assert.NotNull(status);
        Assert.True(AdNetwork.IsInitialized);
        Assert.Equal(AdapterState.Ready, status.AdapterStatusMap["HouseAdsAdapter"].State);
        Assert.Equal(AdapterState.NotReady, status.AdapterStatusMap["PartnerExchangeAdapter"].State);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void Main_thread_delivery_queues_callbacks_for_the_start_of_the_next_frame(bool onMainThread, int framesUntilCalled)
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        AdNetwork.RaiseAdEventsOnMainThread = onMainThread;
        int calledInFrame = -1;
        AdNetwork.Initialize(_ => calledInFrame = GameTime.FrameCount);

        _harness.Step(3);

        Assert.Equal(framesUntilCalled, calledInFrame);
    }

    [Fact]
    public void Loads_wait_for_real_time_whatever_the_time_scale()
    {
        AdNetwork.Settings = new AdNetworkSettings { loadDelay = 1f };
        GameTime.TimeScale = 0f;
        RewardedAd? loaded = null;
        RewardedAd.Load("unit", new AdRequest(), (ad, _) => loaded = ad);

        _harness.RunFor(0.9f);
        Assert.Null(loaded);
        _harness.RunFor(0.3f);
        Assert.NotNull(loaded);
        Assert.True(loaded.CanShowAd());
    }

    [Fact]
    public void A_network_set_to_fail_returns_no_ad_and_a_failure()
    {
        AdNetwork.Settings = new AdNetworkSettings { loadDelay = 0f, failLoads = true };
        (InterstitialAd? Ad, AdFailure? Failure)? result = null;
        InterstitialAd.Load("unit", new AdRequest(), (ad, failure) => result = (ad, failure));

        _harness.Step(2);

        Assert.NotNull(result);
        Assert.Null(result.Value.Ad);
        Assert.NotNull(result.Value.Failure);
    }

    [Fact]
    public void Partial_fill_repeats_for_the_same_seed()
    {
        static List<bool> Draw()
        {
            using HeadlessHarness harness = HeadlessHarness.Start();
            AdNetwork.Settings = new AdNetworkSettings { loadDelay = 0f, fillRate = 0.5f, fillSeed = 7 };
            var filled = new List<bool>();
            for (int i = 0; i < 20; i++)
            {
                AppOpenAd.Load("unit", new AdRequest(), (ad, _) => filled.Add(ad is not null));
            }
            harness.Step(2);
            return filled;
        }

        List<bool> first = Draw();

        Assert.Equal(20, first.Count);
        Assert.Contains(true, first);
        Assert.Contains(false, first);
        Assert.Equal(first, Draw());
    }

    [Fact]
    public void The_request_log_records_format_unit_and_keywords()
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        var request = new AdRequest();
        request.Keywords.Add("sports-game");
        RewardedAd.Load("rewarded-unit", request, (_, _) => { });
        AppOpenAd.Load("open-unit", new AdRequest(), (_, _) => { });

        Assert.Collection(AdNetwork.RequestLog,
            r => Assert.Equal((AdFormat.Rewarded, "rewarded-unit", "sports-game"), (r.Format, r.UnitId, Assert.Single(r.Keywords))),
            r => Assert.Equal((AdFormat.AppOpen, "open-unit", 0), (r.Format, r.UnitId, r.Keywords.Count)));
    }

    [Fact]
    public void The_request_log_keeps_only_the_newest_requests_so_a_long_session_does_not_grow_it()
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        for (int i = 0; i < 300; i++)
        {
            RewardedAd.Load($"unit-{i}", new AdRequest(), (_, _) => { });
        }

        Assert.Equal(256, AdNetwork.RequestLog.Count);
        Assert.Equal(("unit-44", "unit-299"), (AdNetwork.RequestLog[0].UnitId, AdNetwork.RequestLog[^1].UnitId));
    }

    [Fact]
    public void Showing_an_ad_opens_it_records_an_impression_and_pays_in_that_order()
    {
        InterstitialAd ad = LoadInterstitial();
        var events = new List<string>();
        ad.FullScreenContentOpened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.Paid += v => events.Add($"paid {v.ValueMicros} {v.CurrencyCode}");

        ad.Show();
        Assert.Empty(events);
        _harness.Step();

        Assert.Equal(new[] { "opened", "impression", "paid 1500 USD" }, events);
        Assert.Equal(AdFormat.Interstitial, AdNetwork.Presentation?.Format);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, 1.9f, false)]
    [InlineData(AdFormat.Interstitial, 2.1f, true)]
    [InlineData(AdFormat.Rewarded, 0f, true)]
    [InlineData(AdFormat.AppOpen, 0f, true)]
    public void A_full_screen_ad_can_be_closed_only_after_its_close_delay(AdFormat format, float watched, bool closes)
    {
        FullScreenAd ad = Load(format);
        var closed = false;
        ad.FullScreenContentClosed += () => closed = true;
        Show(ad);
        _harness.RunFor(watched);

        AdPresentation presentation = AdNetwork.Presentation!;
        Assert.Equal(closes, presentation.Close());
        _harness.Step();

        Assert.Equal(closes, closed);
        Assert.Equal(closes, AdNetwork.Presentation is null);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_reports_its_reward_once()
    {
        var ad = (RewardedAd)Load(AdFormat.Rewarded);
        var rewards = new List<AdReward>();
        ad.Show(rewards.Add);

        _harness.RunFor(4.8f);
        Assert.Empty(rewards);
        Assert.True(AdNetwork.Presentation!.SecondsUntilReward > 0f);
        _harness.RunFor(0.4f);
        _harness.RunFor(3f);

        Assert.Equal(new[] { new AdReward("coins", 1) }, rewards);
        Assert.True(AdNetwork.Presentation!.RewardEarned);
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_countdown_ends_reports_no_reward()
    {
        var ad = (RewardedAd)Load(AdFormat.Rewarded);
        var rewards = 0;
        var closed = false;
        ad.FullScreenContentClosed += () => closed = true;
        ad.Show(_ => rewards++);

        _harness.RunFor(4.5f);
        Assert.True(AdNetwork.Presentation!.Close());
        _harness.RunFor(3f);

        Assert.True(closed);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_faulty_network_can_report_one_reward_twice()
    {
        AdNetwork.Settings = new AdNetworkSettings { loadDelay = 0f, repeatRewardReports = true, rewardedCountdown = 0.5f };
        RewardedAd? ad = null;
        RewardedAd.Load("unit", new AdRequest(), (a, _) => ad = a);
        _harness.Step(2);
        var rewards = 0;
        ad!.Show(_ => rewards++);

        _harness.RunFor(1f);

        Assert.Equal(2, rewards);
    }

    [Fact]
    public void Show_fails_to_open_for_a_shown_ad_a_destroyed_ad_another_ad_on_screen_or_a_network_set_to_fail()
    {
        InterstitialAd first = LoadInterstitial();
        InterstitialAd second = LoadInterstitial();
        InterstitialAd destroyed = LoadInterstitial();
        InterstitialAd failing = LoadInterstitial();
        var failures = new List<string>();
        foreach (InterstitialAd ad in new[] { first, second, destroyed, failing })
        {
            ad.FullScreenContentFailed += _ => failures.Add(ad == first ? "first" : ad == second ? "second" : ad == destroyed ? "destroyed" : "failing");
        }

        first.Show();
        second.Show();
        Assert.False(first.CanShowAd());
        first.Show();
        destroyed.Destroy();
        Assert.False(destroyed.CanShowAd());
        destroyed.Show();
        _harness.Step();
        _harness.RunFor(2.1f);
        AdNetwork.Presentation!.Close();
        AdNetwork.Settings.failShows = true;
        failing.Show();
        _harness.Step();

        Assert.Equal(new[] { "second", "first", "destroyed", "failing" }, failures);
        Assert.Null(AdNetwork.Presentation);
    }

    [Theory]
    [InlineData(BannerAnchor.Top, 20f, 0f)]
    [InlineData(BannerAnchor.Bottom, 20f, 590f)]
    [InlineData(BannerAnchor.TopLeft, 0f, 0f)]
    [InlineData(BannerAnchor.TopRight, 40f, 0f)]
    [InlineData(BannerAnchor.BottomLeft, 0f, 590f)]
    [InlineData(BannerAnchor.BottomRight, 40f, 590f)]
    [InlineData(BannerAnchor.Center, 20f, 295f)]
    public void An_anchored_banner_sits_at_its_anchor(BannerAnchor anchor, float x, float y)
    {
        var banner = new BannerAd("unit", BannerSize.Standard, anchor);

        Assert.Equal(new System.Numerics.Vector2(x, y), banner.TopLeft(new System.Numerics.Vector2(360f, 640f)));
    }

    [Fact]
    public void A_banner_placed_at_an_offset_keeps_it_until_anchored_again()
    {
        var banner = new BannerAd("unit", new BannerSize(300, 60), 5, 50);
        var screen = new System.Numerics.Vector2(360f, 640f);

        Assert.Equal(new System.Numerics.Vector2(5f, 50f), banner.TopLeft(screen));
        banner.SetPosition(BannerAnchor.Top);
        Assert.Equal(new System.Numerics.Vector2(30f, 0f), banner.TopLeft(screen));
        banner.SetPosition(10, 20);
        Assert.Equal(new System.Numerics.Vector2(10f, 20f), banner.TopLeft(screen));
        Assert.Equal(new BannerSize(300, 60), banner.Size);
    }

    [Fact]
    public void A_banner_is_on_screen_once_loaded_until_hidden_or_destroyed()
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        var banner = new BannerAd("unit", BannerSize.Standard, BannerAnchor.Bottom);
        var loaded = 0;
        banner.Loaded += () => loaded++;

        Assert.False(banner.IsOnScreen);
        banner.LoadAd(new AdRequest());
        _harness.Step(2);
        Assert.Equal(1, loaded);
        Assert.True(banner.IsOnScreen);
        Assert.NotNull(banner.GetResponseInfo());
        Assert.Same(banner, Assert.Single(AdNetwork.Banners));

        banner.Hide();
        Assert.False(banner.IsOnScreen);
        banner.Show();
        Assert.True(banner.IsOnScreen);
        banner.Destroy();
        Assert.False(banner.IsOnScreen);
        Assert.Empty(AdNetwork.Banners);
    }

    [Fact]
    public void A_banner_that_fails_to_load_reports_the_failure_and_stays_off_screen()
    {
        AdNetwork.Settings = new AdNetworkSettings { loadDelay = 0f, fillRate = 0f };
        var banner = new BannerAd("unit", BannerSize.Standard, BannerAnchor.Bottom);
        AdFailure? failure = null;
        banner.LoadFailed += f => failure = f;

        banner.LoadAd(new AdRequest());
        _harness.Step(2);

        Assert.Equal("No fill.", failure?.Message);
        Assert.False(banner.IsOnScreen);
    }

    [Fact]
    public void Tapping_a_banner_opens_the_advert_page_until_it_is_closed()
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        var banner = new BannerAd("unit", BannerSize.Standard, BannerAnchor.Bottom);
        var events = new List<string>();
        banner.Clicked += () => events.Add("clicked");
        banner.FullScreenContentOpened += () => events.Add("opened");
        banner.FullScreenContentClosed += () => events.Add("closed");
        banner.LoadAd(new AdRequest());
        _harness.Step(2);

        banner.Click();
        _harness.Step();
        Assert.Equal(AdFormat.Banner, AdNetwork.Presentation?.Format);
        AdNetwork.Presentation!.Close();
        _harness.Step();

        Assert.Equal(new[] { "clicked", "opened", "closed" }, events);
    }

    private InterstitialAd LoadInterstitial() => (InterstitialAd)Load(AdFormat.Interstitial);

    private FullScreenAd Load(AdFormat format)
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        FullScreenAd? loaded = null;
        var request = new AdRequest();
        switch (format)
        {
            case AdFormat.Interstitial:
                InterstitialAd.Load("unit", request, (ad, _) => loaded = ad);
                break;
            case AdFormat.Rewarded:
                RewardedAd.Load("unit", request, (ad, _) => loaded = ad);
                break;
            default:
                AppOpenAd.Load("unit", request, (ad, _) => loaded = ad);
                break;
        }
        _harness.Step(2);
        return loaded ?? throw new InvalidOperationException("The ad did not load.");
    }

    private static void Show(FullScreenAd ad)
    {
        switch (ad)
        {
            case RewardedAd rewarded:
                rewarded.Show(_ => { });
                break;
            case InterstitialAd interstitial:
                interstitial.Show();
                break;
            case AppOpenAd appOpen:
                appOpen.Show();
                break;
        }
    }
}
