using Tovrin.Content.Scenes;
using Tovrin.Content.Screens;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;

namespace Tovrin.Content.Tests.Screens;

public sealed class RewardFeedbackTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start(TovrinScenes.Register);

    public void Dispose() => _harness.Dispose();

    /// <summary>Level 2 from its home screen, PLAY pressed.</summary>
    private void PlayLevel2()
    {
        _harness.LoadScene(LevelScene.NameOf(2));
        Assert.True(_harness.RunUntil(() => ZoLevelManager.Instance!.LevelState == ZoLevelState.Load, 3f));
        SceneObject.FindFirst<ZoPlayButton>()!.button!.Click();
        _harness.Step();
    }

    private static void EndLevel(bool complete)
    {
        if (complete)
        {
            ZoLevelManager.Instance!.LevelComplete();
        }
        else
        {
            ZoLevelManager.Instance!.LevelFailed();
        }
    }

    [Fact]
    public void The_reward_waits_for_its_coins_then_counts_up_in_the_wallet_while_the_stars_land_one_by_one()
    {
        PlayLevel2();
        WalletCountUp wallet = SceneObject.FindFirst<WalletCountUp>()!;
        int before = ZoGameManager.Points;

        ZoLevelManager.Instance!.LevelComplete();
        int after = ZoGameManager.Points;
        Assert.True(after > before);
        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<StarsLanding>() is not null, 4f));
        StarsLanding stars = SceneObject.FindFirst<StarsLanding>()!;
        CoinFlight coins = SceneObject.FindFirst<CoinFlight>()!;

        // Paid while the match wound down, but shown only when the coins reach the wallet.
        Assert.Equal(before, wallet.Shown);
        Assert.Equal(0, stars.Landed);
        var landings = new List<int>();
        while (!coins.Landed)
        {
            Assert.Equal(before, wallet.Shown);
            Assert.Equal(Zorvan.Game.Core.ZoUtilities.ConvertNumberToShorthand(before, 1), wallet.text!.text);
            _harness.Step();
            landings.Add(stars.Landed);
        }
        _harness.RunFor(StarsLanding.Delay + 3 * StarsLanding.Gap + StarsLanding.LandTime);
        landings.Add(stars.Landed);
        Assert.Equal([0, 1, 2, 3], landings.Distinct().Order());
        Assert.Equal(after, wallet.Shown);
        Assert.Equal(Zorvan.Game.Core.ZoUtilities.ConvertNumberToShorthand(after, 1), wallet.text!.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wallet_s_number_only_ever_moves_towards_the_stored_balance_when_a_reward_lands(bool complete)
    {
        PlayLevel2();
        WalletCountUp wallet = SceneObject.FindFirst<WalletCountUp>()!;
        int before = ZoGameManager.Points;

        EndLevel(complete);
        int after = ZoGameManager.Points;
        Assert.True(after > before);

        // The drawn text, read every frame until the count-up is done, never goes back down.
        var shown = new List<string>();
        for (float t = 0f; t < 8f; t += _harness.FrameTime)
        {
            _harness.Step();
            if (shown.Count == 0 || shown[^1] != wallet.text!.text)
            {
                shown.Add(wallet.text!.text);
            }
        }
        Assert.Equal(Zorvan.Game.Core.ZoUtilities.ConvertNumberToShorthand(before, 1), shown[0]);
        Assert.Equal(Zorvan.Game.Core.ZoUtilities.ConvertNumberToShorthand(after, 1), shown[^1]);
        Assert.Equal(shown, shown.OrderBy(text => float.Parse(text.TrimEnd('K', 'M'), System.Globalization.CultureInfo.InvariantCulture)).ToList());
    }

    // The last hit of a match can pay in the frame the level ends: those points are the match's, not the reward's,
    // and count up at once, so the wallet's gain when the coins land is the panel's reward.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Points_paid_as_the_level_ends_count_up_at_once_and_only_the_reward_waits_for_its_coins(bool complete)
    {
        PlayLevel2();
        WalletCountUp wallet = SceneObject.FindFirst<WalletCountUp>()!;
        int before = ZoGameManager.Points;
        const int lastHit = 12000;

        EndLevel(complete);
        ZoGameManager.AddPoints(lastHit);
        int after = ZoGameManager.Points;
        Assert.True(after > before + lastHit);

        Assert.True(_harness.RunUntil(() => SceneObject.FindFirst<CoinFlight>() is { IsActiveAndEnabled: true }, 4f));
        CoinFlight coins = SceneObject.FindFirst<CoinFlight>()!;
        Assert.False(coins.Landed);
        Assert.Equal(before + lastHit, wallet.Shown);
        Assert.True(_harness.RunUntil(() => coins.Landed, 4f));
        _harness.RunFor(WalletCountUp.CountTime + 0.2f);
        Assert.Equal(after, wallet.Shown);
    }

    [Fact]
    public void Spending_shows_in_the_wallet_at_once()
    {
        PlayLevel2();
        WalletCountUp wallet = SceneObject.FindFirst<WalletCountUp>()!;

        SceneObject.FindFirst<Zorvan.Game.Merge.UI.ZoMoSpawnButton>()!.button!.Click();
        _harness.Step();

        Assert.Equal(ZoGameManager.Points, wallet.Shown);
    }

    [Fact]
    public void Each_spend_drops_out_of_the_wallet_as_its_amount_and_fades_while_rewards_show_none()
    {
        ZoGameManager.LevelNumber = 2;
        PlayLevel2();
        WalletSpend spend = SceneObject.FindFirst<WalletSpend>()!;
        int price = Zorvan.Game.Merge.MergeMode.ZoMergerLevelManager.RequiredPointsToSpawn;
        var button = SceneObject.FindFirst<Zorvan.Game.Merge.UI.ZoMoSpawnButton>()!;

        button.button!.Click();
        _harness.Step();
        ScreenText first = Assert.Single(spend.Shown);
        Assert.Equal(WalletSpend.Minus + Zorvan.Game.Core.ZoUtilities.ConvertNumberToShorthand(price, 2), first.text);
        float startY = first.GetComponent<Zorvan.Engine.Interface.ScreenRect>()!.AnchoredPosition.Y;

        _harness.RunFor(WalletSpend.Lifetime / 2f);
        Assert.True(first.GetComponent<Zorvan.Engine.Interface.ScreenRect>()!.AnchoredPosition.Y < startY);
        Assert.InRange(first.color.A, 0.01f, 0.99f);

        // A second spend while the first still falls shows beside it; a reward shows none.
        button.button!.Click();
        _harness.Step();
        Assert.Equal(2, spend.Shown.Count());
        ZoGameManager.AddPoints(5000);
        _harness.Step();
        Assert.Equal(2, spend.Shown.Count());

        _harness.RunFor(WalletSpend.Lifetime + 0.1f);
        Assert.Empty(spend.Shown);
    }
}
