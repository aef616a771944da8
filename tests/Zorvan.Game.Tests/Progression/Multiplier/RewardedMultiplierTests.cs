/*
 * Checks the offer to multiply the level reward by watching an ad: what it pays, when it can be
 * skipped, and that claiming and skipping never pay or advance twice. Tests click the claim or
 * skip button, let harness time pass for the ad, and compare the points with the total taken
 * beforehand.
 */
using Zorvan.Game.Flow;
using Zorvan.Game.Progression.Multiplier;
using Zorvan.Game.Services.Ads;
using Zorvan.Game.Tests.Core.Events;
using Zorvan.Platform.Advertising;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Progression.Multiplier;

public sealed class RewardedMultiplierTests : MultiplierFixture
{
    /// <summary>
    /// With a reward of 10, a multiplier of 3 pays 10 * 3 - 10 = 20 extra. If no multiplier was
    /// reported the extra is 10, as for a multiplier of 2. A failed ad pays nothing extra but still
    /// leads to the next level. The 1.2 s run covers the one-second ad.
    /// </summary>
    [Theory]
    [InlineData(3, true, 20)]
    [InlineData(null, true, LevelReward)]
    [InlineData(5, false, 0)]
    public void A_claim_freezes_the_display_pays_the_extra_only_for_a_watched_ad_and_then_goes_to_the_next_level(
        int? shown, bool adFills, int extra)
    {
        int before = ZoGameManager.Points;
        CompleteAndShowPanel();
        Assert.Equal(before + LevelReward, ZoGameManager.Points);
        if (shown is int multiplier)
        {
            Level.Offer.UpdateMultiplier(multiplier);
        }
        if (!adFills)
        {
            AdNetwork.Settings.failShows = true;
        }

        Level.Claim.button!.Click();
        Assert.False(Level.Display.Enabled);
        Harness.RunFor(1.2f);

        Assert.Equal(before + LevelReward + extra, ZoGameManager.Points);
        Assert.True(Harness.RunUntil(() => Harness.ActiveSceneName == "Level 2", 2f));
        Assert.Equal(2, ZoGameManager.LevelNumber);
    }

    /// <summary>
    /// For 16777217 the float product is 33554432, and less the reward that is 16777215, two below
    /// the exact result. In the last case the result is capped after the subtraction: capping the
    /// product first would leave 0.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 20)]
    [InlineData(10, 2, 10)]
    [InlineData(0, 5, 0)]
    [InlineData(7, 1, 0)]
    // Past 2^24 the product is no longer exact as a float32.
    [InlineData(16777217, 2, 16777215)]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    public void The_extra_is_the_reward_times_the_multiplier_as_a_rounded_float_less_the_reward(int reward, int multiplier, int extra)
    {
        Assert.Equal(extra, RewardedMultiplier.ExtraPoints(reward, multiplier));
    }

    [Fact]
    public void The_skip_button_shows_only_after_two_and_a_half_seconds_of_the_panel()
    {
        CompleteAndShowPanel(shownFor: 2.4f);
        Assert.False(Level.Next.SceneObject.ActiveSelf);

        Harness.RunFor(0.2f);

        Assert.True(Level.Next.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the two clicks, so the first must disable the button at once. Only
    /// ShowRewarded events are counted; other ad events may occur.
    /// </summary>
    [Fact]
    public void A_second_claim_press_raises_nothing_and_starts_no_second_ad()
    {
        var adRequests = new RecorderOf<ZoAdsEvent>();
        adRequests.ZoEventStartListening();
        CompleteAndShowPanel();

        Level.Claim.button!.Click();
        Level.Claim.button.Click();

        Assert.False(Level.Claim.button.interactable);
        Assert.Single(adRequests.Received, e => e.Event == ZoAdEvents.ShowRewarded);
        adRequests.ZoEventStopListening();
    }

    [Fact]
    public void A_reward_that_arrives_after_the_player_skipped_pays_once_and_presses_nothing_in_the_new_level()
    {
        int before = ZoGameManager.Points;
        // Past the 2.5 s mark, so the skip button is already showing.
        CompleteAndShowPanel(shownFor: 2.6f);
        Level.Offer.UpdateMultiplier(3);
        // Four seconds keep the ad running until the next level has loaded and been uncovered.
        AdNetwork.Settings.rewardedCountdown = 4f;
        Level.Claim.button!.Click();
        Assert.NotNull(AdNetwork.Presentation);

        // Skip while the ad is up: the panel goes and the next level loads and uncovers beneath the ad.
        Level.Next.button!.Click();
        // The new level's cover starts inactive, so it must first be seen active; otherwise the
        // next wait could succeed before the uncovering began.
        Assert.True(Harness.RunUntil(() => Harness.ActiveSceneName == "Level 2" && Level.Fade.SceneObject.ActiveSelf, 1f));
        Assert.True(Harness.RunUntil(() => !Level.Fade.SceneObject.ActiveSelf, 3f));
        Assert.Equal(before + LevelReward, ZoGameManager.Points);
        Harness.RunFor(2f);

        Assert.Equal(before + LevelReward + 20, ZoGameManager.Points);
        Assert.False(Level.Fade.SceneObject.ActiveSelf);
        Assert.Equal("Level 2", Harness.ActiveSceneName);
        Assert.Equal(2, ZoGameManager.LevelNumber);
    }
}
