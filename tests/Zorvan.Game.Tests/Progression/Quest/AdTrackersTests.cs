using Zorvan.Game.Services.Ads;
using Zorvan.Game.Tests.Services.Ads;
using Zorvan.Systems.Quest;
using static Zorvan.Game.Tests.Progression.Quest.QuestAssets;

namespace Zorvan.Game.Tests.Progression.Quest;

public sealed class AdTrackersTests : AdsFixture
{
    [Fact]
    public void Every_shown_ad_counts_for_the_ads_objective_and_only_rewarded_ones_for_the_rewarded_objective()
    {
        ZoAds facade = CreateReadyFacade();
        ZoQuestSo quest = NewQuest(1, "Ads", true,
            Objective(1, "Watch 2 ads", Tracker<AdsTracker>(t => t.adsTargetForObjectiveCompletion = 2)),
            Objective(2, "Watch 2 rewarded ads", Tracker<RewardedAdsTracker>(t => t.adsTargetForObjectiveCompletion = 2)));
        StartManager(quest);

        ZoAdsEvent.ShowRewarded(null, null);
        Harness.RunFor(5.2f);
        Showing.Close();
        Harness.Step(3);
        Assert.Equal(new[] { 0.5f, 0.5f }, quest.objectives.Select(o => o.currentProgress));

        Assert.True(Harness.RunUntil(facade.IsInterstitialAvailable, 2f));
        facade.ShowInterstitial();
        Harness.RunFor(2.1f);
        Showing.Close();
        Harness.Step(3);

        Assert.Equal(new[] { 1f, 0.5f }, quest.objectives.Select(o => o.currentProgress));
        Assert.True(quest.objectives[0].isCompleted);
        Assert.False(quest.isComplete);
    }
}
