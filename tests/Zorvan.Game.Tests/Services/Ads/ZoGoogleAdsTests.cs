using Microsoft.Extensions.Time.Testing;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Services.Ads;

public sealed class ZoGoogleAdsTests : AdsFixture
{
    [Fact]
    public void Start_up_sets_main_thread_delivery_and_the_same_app_key_then_logs_every_adapter()
    {
        CreateReadyFacade(ads => ads.enableSameAppKey = false);

        Assert.True(AdNetwork.RaiseAdEventsOnMainThread);
        Assert.False(AdNetwork.RequestConfiguration.SameAppKeyEnabled);
        Assert.Contains("Adapter: HouseAdsAdapter is initialized.", Harness.LogLines);
        Assert.Contains("Adapter: PartnerExchangeAdapter not ready.", Harness.LogLines);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_app_open_ad_is_requested_only_when_enabled_and_then_shown_at_once(bool hasAppOpenAd, int requests)
    {
        CreateFacade(ads => ads.hasApOpenAd = hasAppOpenAd);

        Harness.Step(4);

        Assert.Equal(requests, Requests(AdFormat.AppOpen));
        Assert.Equal(hasAppOpenAd ? AdFormat.AppOpen : null, AdNetwork.Presentation?.Format);
    }

    [Fact]
    public void A_closed_app_open_ad_is_replaced_by_one_that_is_kept_but_not_shown()
    {
        CreateFacade(ads => ads.hasApOpenAd = true);
        Harness.Step(4);

        Showing.Close();
        Harness.Step(3);

        Assert.Equal(2, Requests(AdFormat.AppOpen));
        Assert.Null(AdNetwork.Presentation);
        Assert.True(GoogleAds.appOpenAd.IsAdAvailable);
    }

    [Theory]
    [InlineData(3.9, true)]
    [InlineData(4.1, false)]
    public void A_kept_app_open_ad_expires_four_hours_after_its_load_on_the_engines_clock(double hoursLater, bool available)
    {
        DateTime now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);
        var clock = new FakeTimeProvider(now);
        WallClock.Use(clock);
        CreateFacade(ads => ads.hasApOpenAd = true);
        Harness.Step(4);
        Showing.Close();
        Harness.Step(3);

        clock.Advance(TimeSpan.FromHours(hoursLater));

        Assert.Equal(available, GoogleAds.appOpenAd.IsAdAvailable);
    }

    [Fact]
    public void Banner_interstitial_and_rewarded_requests_carry_the_one_keyword_and_app_open_requests_none()
    {
        CreateReadyFacade(ads => ads.hasApOpenAd = true);

        Assert.All(AdNetwork.RequestLog, r =>
        {
            if (r.Format == AdFormat.AppOpen)
            {
                Assert.Empty(r.Keywords);
            }
            else
            {
                Assert.Equal("zorvan-admob-sample", Assert.Single(r.Keywords));
            }
        });
        Assert.Equal(4, AdNetwork.RequestLog.Select(r => r.Format).Distinct().Count());
    }

    [Fact]
    public void The_banner_shows_at_the_bottom_once_loaded()
    {
        CreateReadyFacade();

        BannerAd banner = Assert.Single(AdNetwork.Banners);

        Assert.True(banner.IsOnScreen);
        Assert.Equal(BannerAnchor.Bottom, banner.Anchor);
        Assert.Equal(BannerSize.Standard, banner.Size);
    }

    [Fact]
    public void UnHide_after_a_move_to_the_top_shows_the_banner_at_the_top()
    {
        CreateReadyFacade();
        BannerAd banner = Assert.Single(AdNetwork.Banners);

        ZoGoogleAdsEvent.HideBanner();
        Assert.False(banner.IsOnScreen);
        Assert.Equal(VisibilityStatus.Hidden, GoogleAds.bannerAd.Visibility);
        ZoGoogleAdsEvent.ChangeBannerPosition(BannerAdPos.Top);
        ZoGoogleAdsEvent.UnHideBanner();

        Assert.True(banner.IsOnScreen);
        Assert.Equal(BannerAnchor.Top, banner.Anchor);
        Assert.Equal(VisibilityStatus.Visible, GoogleAds.bannerAd.Visibility);
    }

    [Fact]
    public void A_custom_banner_uses_the_default_custom_size_and_position()
    {
        CreateReadyFacade(ads =>
        {
            ads.bannerAd.hasCustomSize = true;
            ads.bannerAd.hasCustomPosition = true;
        });

        BannerAd banner = Assert.Single(AdNetwork.Banners);

        Assert.Equal(new BannerSize(320, 50), banner.Size);
        Assert.Null(banner.Anchor);
        Assert.Equal(new BannerOffset(0, 50), banner.Offset);
    }

    [Fact]
    public void A_banner_that_fails_to_load_logs_an_error_and_is_not_retried()
    {
        AdNetwork.Settings.failLoads = true;
        CreateFacade();

        Harness.Step(6);

        Assert.Contains(Harness.LogLines, l => l.StartsWith("[Error] Banner view failed to load an ad with error : ", StringComparison.Ordinal));
        Assert.Equal(1, Requests(AdFormat.Banner));
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_leads_to_two_loads_in_a_row()
    {
        ZoAds facade = CreateReadyFacade();
        AdNetwork.Settings.failShows = true;
        int before = Requests(AdFormat.Interstitial);

        facade.ShowInterstitial();
        Harness.Step();

        Assert.Equal(before + 2, Requests(AdFormat.Interstitial));
        string[] lines = Harness.LogLines.SkipWhile(l => l != "===> Showing interstitial ad.").ToArray();
        Assert.Equal("Loading the interstitial ad.", lines[1]);
        Assert.StartsWith("Interstitial ad failed to open full screen content with error : ", lines[2], StringComparison.Ordinal);
        Assert.Equal("Loading the interstitial ad.", lines[3]);
    }

    [Fact]
    public void Loaded_interstitials_call_nothing_on_the_interstitial_load_list_while_rewarded_loads_call_theirs()
    {
        var interstitialLoads = 0;
        var rewardedLoads = 0;
        Action countInterstitial = () => interstitialLoads++;
        Action countRewarded = () => rewardedLoads++;
        ZoGoogleAds.OnInterstitialLoad += countInterstitial;
        ZoGoogleAds.OnRewardedLoad += countRewarded;

        ZoAds facade = CreateReadyFacade();
        facade.ShowInterstitial();
        Harness.RunFor(2.1f);
        Assert.True(Showing.Close());
        Assert.True(Harness.RunUntil(facade.IsInterstitialAvailable, 2f));
        ZoGoogleAds.OnInterstitialLoad -= countInterstitial;
        ZoGoogleAds.OnRewardedLoad -= countRewarded;

        Assert.Equal(2, Requests(AdFormat.Interstitial));
        Assert.Equal(0, interstitialLoads);
        Assert.Equal(1, rewardedLoads);
    }

    [Fact]
    public void A_failed_interstitial_load_stays_empty_and_a_request_through_the_facade_starts_no_load()
    {
        AdNetwork.Settings.fillRate = 0f;
        ZoAds facade = CreateFacade();
        Harness.Step(4);
        Assert.Equal(1, Requests(AdFormat.Interstitial));

        facade.ShowInterstitial();
        Harness.Step(2);

        Assert.Equal(1, Requests(AdFormat.Interstitial));
        Assert.False(facade.IsInterstitialAvailable());
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_open_calls_the_latest_failure_callback_and_reloads()
    {
        CreateReadyFacade();
        AdNetwork.Settings.failShows = true;
        var failures = 0;

        ZoGoogleAdsEvent.ShowRewardedAd(null, () => failures++);
        Assert.Equal(0, failures);
        Harness.Step();

        Assert.Equal(1, failures);
        Assert.Equal(2, Requests(AdFormat.Rewarded));
    }

    [Fact]
    public void An_unknown_event_kind_is_an_argument_out_of_range_error_for_the_sender()
    {
        CreateReadyFacade();

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ZoEventManager.TriggerEvent(new ZoGoogleAdsEvent { ADEventType = (ZoGoogleAdsEvents)6 }));
    }

    [Fact]
    public void Remove_ads_is_accepted_and_changes_nothing()
    {
        CreateReadyFacade();

        ZoGoogleAdsEvent.RemoveAds();
        Harness.Step();

        Assert.True(Assert.Single(AdNetwork.Banners).IsOnScreen);
        Assert.True(GoogleAds.IsInterstitialAvailable);
    }

    [Fact]
    public void Only_the_registered_ad_component_acts_on_events()
    {
        CreateReadyFacade();
        ZoGoogleAds copy = new SceneObject("Copy").AddComponent<ZoGoogleAds>();

        ZoGoogleAdsEvent.HideBanner();

        Assert.NotSame(copy, GoogleAds);
        Assert.Equal(VisibilityStatus.Visible, copy.bannerAd.Visibility);
        Assert.Equal(VisibilityStatus.Hidden, GoogleAds.bannerAd.Visibility);
        Harness.Step(2);
        Assert.False(copy.IsAlive);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_debug_interstitial_shows_only_on_even_level_scenes(int level, bool shows)
    {
        CreateReadyFacade();
        Preferences.SetInt(ZoConstants.ZoData.ZoPrefs.Level, level);
        ZoGoogleAdTest debug = new SceneObject("Ad Test").AddComponent<ZoGoogleAdTest>();

        debug.ShowInterstitial();

        Assert.Equal(shows ? AdFormat.Interstitial : null, AdNetwork.Presentation?.Format);
    }

    [Fact]
    public void The_debug_rewarded_ad_logs_its_custom_method_when_watched_to_the_end()
    {
        CreateReadyFacade();
        ZoGoogleAdTest debug = new SceneObject("Ad Test").AddComponent<ZoGoogleAdTest>();

        debug.ShowRewardedAd();
        Harness.RunFor(5.2f);

        Assert.Single(Harness.LogLines, "Custom Method Called");
    }

    [Fact]
    public void The_debug_banner_controls_move_and_hide_the_banner()
    {
        CreateReadyFacade();
        ZoGoogleAdTest debug = new SceneObject("Ad Test").AddComponent<ZoGoogleAdTest>();
        BannerAd banner = Assert.Single(AdNetwork.Banners);

        debug.TopBanner();
        Assert.Equal(BannerAnchor.Top, banner.Anchor);
        debug.HideBanner();
        Assert.False(banner.IsOnScreen);
        debug.BottomBanner();
        debug.UnHideBanner();

        Assert.Equal((BannerAnchor.Bottom, true), (banner.Anchor, banner.IsOnScreen));
    }
}
