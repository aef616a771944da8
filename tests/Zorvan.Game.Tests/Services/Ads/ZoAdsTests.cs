using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Services.Ads;

public sealed class ZoAdsTests : AdsFixture
{
    [Fact]
    public void Before_initialisation_completes_nothing_is_available_and_an_interstitial_request_does_nothing()
    {
        AdNetwork.Settings.initializationDelay = 1f;
        ZoAds facade = CreateFacade();
        Harness.RunFor(0.5f);

        Assert.False(facade.IsRewardedAvailable());
        Assert.False(facade.IsInterstitialAvailable());
        facade.ShowInterstitial();
        ZoAdsEvent.ShowInterstitial(null, null);
        Harness.Step();

        Assert.Null(AdNetwork.Presentation);
        Assert.Empty(AdNetwork.RequestLog);
    }

    [Fact]
    public void The_facade_instantiates_the_ad_component_template_once()
    {
        ZoAds facade = CreateFacade();

        facade.IsRewardedAvailable();
        facade.IsInterstitialAvailable();
        facade.ShowInterstitial();
        facade.ShowRewarded(null, null);
        ZoAdsEvent.ShowRewarded(null, null);
        Harness.Step(3);

        Assert.Equal(1, TemplateBuilds);
        Assert.Single(Zorvan.Engine.Objects.SceneObject.FindAll<ZoGoogleAds>());
    }

    [Fact]
    public void A_facade_made_on_demand_starts_an_ad_component_with_default_settings()
    {
        ZoAds facade = ZoAds.Instance;

        Assert.True(Harness.RunUntil(facade.IsRewardedAvailable, 2f));
        Assert.Contains(AdNetwork.RequestLog, r => r.UnitId == "ca-app-pub-3940256099942544/5224354917");
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_and_no_failure_callback_starts_a_load_and_calls_nothing()
    {
        AdNetwork.Settings.initializationDelay = 1f;
        CreateFacade();
        Harness.Step();
        var successes = 0;

        ZoAdsEvent.ShowRewarded(() => successes++, null);

        Assert.Equal(1, Requests(AdFormat.Rewarded));
        Harness.RunFor(0.5f);
        Assert.Equal(0, successes);
        Assert.Null(AdNetwork.Presentation);
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_calls_its_failure_callback_at_once_before_the_load_completes()
    {
        AdNetwork.Settings.initializationDelay = 1f;
        CreateFacade();
        Harness.Step();
        var failures = 0;
        var successes = 0;

        ZoAdsEvent.ShowRewarded(() => successes++, () => failures++);

        Assert.Equal(1, failures);
        Assert.False(GoogleAds.IsRewardedAvailable);
        Harness.Step(3);
        Assert.True(GoogleAds.IsRewardedAvailable);
        Assert.Equal((1, 0), (failures, successes));
    }

    [Fact]
    public void Every_finished_rewarded_load_raises_exactly_one_reward_available_record()
    {
        CreateReadyFacade();
        Assert.Equal(1, RewardAdAvailableCount);

        ZoAdsEvent.ShowRewarded(null, null);
        Harness.Step();
        Showing.Close();
        Harness.Step(3);

        Assert.Equal(2, Requests(AdFormat.Rewarded));
        Assert.Equal(2, RewardAdAvailableCount);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_pays_once_and_starts_a_new_load()
    {
        CreateReadyFacade();
        var successes = 0;
        var failures = 0;
        ZoAdsEvent.ShowRewarded(() => successes++, () => failures++);

        Harness.RunFor(5.2f);
        Assert.Equal(1, successes);
        Showing.Close();
        Harness.Step(3);

        Assert.Equal((1, 0), (successes, failures));
        Assert.Equal(2, Requests(AdFormat.Rewarded));
        Assert.True(GoogleAds.IsRewardedAvailable);
    }

    [Fact]
    public void A_rewarded_ad_closed_early_calls_neither_callback_and_starts_a_new_load()
    {
        CreateReadyFacade();
        var successes = 0;
        var failures = 0;
        ZoAdsEvent.ShowRewarded(() => successes++, () => failures++);

        Harness.RunFor(4.5f);
        Showing.Close();
        Harness.RunFor(3f);

        Assert.Equal((0, 0), (successes, failures));
        Assert.Equal(2, Requests(AdFormat.Rewarded));
    }

    [Fact]
    public void A_network_that_reports_one_reward_twice_pays_once()
    {
        AdNetwork.Settings.repeatRewardReports = true;
        CreateReadyFacade();
        var successes = 0;
        ZoAdsEvent.ShowRewarded(() => successes++, null);

        Harness.RunFor(6f);
        Showing.Close();
        Harness.RunFor(1f);

        Assert.Equal(1, successes);
    }

    [Fact]
    public void Two_rewarded_ads_in_a_row_pay_once_each()
    {
        ZoAds facade = CreateReadyFacade();
        var successes = 0;

        for (int i = 0; i < 2; i++)
        {
            facade.ShowRewarded(() => successes++, null);
            Harness.RunFor(5.2f);
            Showing.Close();
            Assert.True(Harness.RunUntil(facade.IsRewardedAvailable, 1f));
        }

        Assert.Equal(2, successes);
    }

    [Fact]
    public void One_shown_rewarded_ad_counts_once_as_shown_and_once_as_rewarded_shown()
    {
        CreateReadyFacade();
        var shown = 0;
        var rewardedShown = 0;
        var interstitialShown = 0;
        ZoAds.OnAdShown += () => shown++;
        ZoAds.OnRewardedAdShown += () => rewardedShown++;
        ZoAds.OnInterstitialAdShown += () => interstitialShown++;

        ZoAdsEvent.ShowRewarded(null, null);
        Harness.RunFor(5.2f);
        Showing.Close();
        Harness.Step(3);

        Assert.Equal((1, 1, 0), (shown, rewardedShown, interstitialShown));
    }

    [Fact]
    public void A_closed_interstitial_counts_as_shown_but_not_as_rewarded_shown()
    {
        ZoAds facade = CreateReadyFacade();
        var shown = 0;
        var rewardedShown = 0;
        var interstitialShown = 0;
        ZoAds.OnAdShown += () => shown++;
        ZoAds.OnRewardedAdShown += () => rewardedShown++;
        ZoAds.OnInterstitialAdShown += () => interstitialShown++;

        facade.ShowInterstitial();
        Harness.Step();
        Assert.Equal(0, shown);
        Harness.RunFor(2.1f);
        Showing.Close();
        Harness.Step();

        Assert.Equal((1, 0, 1), (shown, rewardedShown, interstitialShown));
        Assert.True(ZoGoogleAds.LastSuccessfulInterstitialAdTime > 0f);
    }

    [Fact]
    public void A_tracker_added_after_the_facade_was_enabled_hears_the_next_show_and_a_removed_one_does_not()
    {
        ZoAds facade = CreateReadyFacade();
        var early = 0;
        var late = 0;
        void Early() => early++;
        ZoAds.OnAdShown += Early;
        ZoAds.OnAdShown -= Early;
        ZoAds.OnAdShown += () => late++;

        facade.ShowInterstitial();
        Harness.RunFor(2.1f);
        Showing.Close();
        Harness.Step();

        Assert.Equal((0, 1), (early, late));
    }

    [Fact]
    public void The_dispatcher_shows_a_loaded_interstitial()
    {
        CreateReadyFacade();
        var dispatcher = new Zorvan.Engine.Objects.SceneObject("Button").AddComponent<ZoAdDispatcher>();

        dispatcher.ShowInterstitial();

        Assert.Equal(AdFormat.Interstitial, Showing.Format);
        Assert.Contains("===> Showing interstitial ad.", Harness.LogLines);
    }

    [Fact]
    public void A_disabled_facade_forwards_nothing()
    {
        ZoAds facade = CreateReadyFacade();
        facade.Enabled = false;

        ZoAdsEvent.ShowInterstitial(null, null);

        Assert.Null(AdNetwork.Presentation);
        Assert.DoesNotContain("===> Showing interstitial ad.", Harness.LogLines);
    }
}
