using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Input;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Game.Merge.UI;
using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Merge.MergeMode;

public sealed class ZoMergerLevelManagerTests
{
    /// <summary>A board with a merge-mode level manager and the merge screen's buttons, taken to Progress.</summary>
    private static BoardFixture Level(bool tutorial = false, int? wallet = null)
    {
        var board = new BoardFixture(buildMore: () =>
        {
            ZoMergerLevelManager manager = new SceneObject("Level manager").AddComponent<ZoMergerLevelManager>();
            manager.tutorialLevel = tutorial;
            manager.levelLoadDelay = 0.1f;
            var ui = new SceneObject("Merge screen").AddComponent<ZoMergerGameplayUIManager>();
            ui.spawnButton = Button<ZoMoSpawnButton>();
            ui.rewardedSpawnButton = Button<ZoMoSpawnButtonRV>();
            ui.fightButton = Button<ZoFightButton>();
            var priceObject = new SceneObject("Price");
            priceObject.AddComponent<ScreenText>();
            ZoMergerSpawnPoints price = priceObject.AddComponent<ZoMergerSpawnPoints>();
            price.prefix = "Buy ";
            price.suffix = " pts";
        });
        if (wallet is { } points)
        {
            ZoGameManager.Points = points;
        }
        board.Harness.RunFor(0.3f);
        ZoLevelManager.Instance!.SetLevelState(ZoLevelState.Progress);
        board.Harness.Step();
        return board;
    }

    private static T Button<T>() where T : ZoUIButton, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        obj.AddComponent<PushButton>();
        return obj.AddComponent<T>();
    }

    private static ZoMergerGameplayUIManager Ui => (ZoMergerGameplayUIManager)ZoGameplayUIManager.Instance!;

    [Theory]
    [InlineData(40, 60)]
    [InlineData(60, 90)]
    [InlineData(90, 135)]
    [InlineData(135, 202)]
    [InlineData(203, 304)]
    [InlineData(201, 302)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_price_grows_by_half_rounding_ties_to_even(int price, int next) =>
        Assert.Equal(next, ZoMergerLevelManager.NextPrice(price));

    [Fact]
    public void A_first_football_level_stores_both_prices_at_40_and_the_text_shows_it()
    {
        using BoardFixture board = Level();

        Assert.Equal(40, Preferences.GetInt("RequiredPointsToSpawnAtLevelStartFootball"));
        Assert.Equal(40, Preferences.GetInt("RequiredPointsToSpawnFootball"));
        Assert.Equal("Buy 40 pts", SceneObject.FindFirst<ZoMergerSpawnPoints>()!.Text!.text);
    }

    [Fact]
    public void Buying_twice_charges_40_then_60_and_leaves_the_price_at_90()
    {
        using BoardFixture board = Level(wallet: 1000);

        ZoUIButtonEvent.Trigger(Ui.spawnButton);
        ZoUIButtonEvent.Trigger(Ui.spawnButton);

        Assert.Equal(900, ZoGameManager.Points);
        Assert.Equal(90, ZoMergerLevelManager.RequiredPointsToSpawn);
        Assert.Equal(2, board.Base.GetFilledTilesCount());
    }

    [Fact]
    public void Completing_a_football_level_raises_only_the_football_level_start_price()
    {
        using BoardFixture board = Level();
        Preferences.SetInt("RequiredPointsToSpawnAtLevelStartBasketBall", 500);

        ZoLevelManager.Instance!.LevelComplete();

        Assert.Equal(15040, Preferences.GetInt("RequiredPointsToSpawnAtLevelStartFootball"));
        Assert.Equal(500, Preferences.GetInt("RequiredPointsToSpawnAtLevelStartBasketBall"));
    }

    [Theory]
    [InlineData(2147483547, 2147483647)]
    [InlineData(2147468647, 2147483647)]
    [InlineData(2147468646, 2147483646)]
    public void The_level_start_price_stops_at_the_largest_whole_number(int stored, int afterComplete)
    {
        using BoardFixture board = Level();
        Preferences.SetInt("RequiredPointsToSpawnAtLevelStartFootball", stored);

        ZoLevelManager.Instance!.LevelComplete();

        Assert.Equal(afterComplete, Preferences.GetInt("RequiredPointsToSpawnAtLevelStartFootball"));
    }

    /// <summary>Places the ad facade on an instant, always-filling network and waits until a rewarded ad is ready.</summary>
    private static void ReadyRewardedAd(BoardFixture board)
    {
        AdNetwork.Settings = AdNetworkSettings.Instant();
        ZoAds? facade = null;
        SceneObject.Instantiate(new Template("Ads", () =>
        {
            var obj = new SceneObject("Ads");
            facade = obj.AddComponent<ZoAds>();
            facade.googleAdsTemplate = new Template("Google Ads", () =>
            {
                var ads = new SceneObject("Google Ads");
                ads.AddComponent<ZoGoogleAds>();
                return ads;
            });
            return obj;
        }));
        Assert.True(board.Harness.RunUntil(() => facade!.IsRewardedAvailable(), 3f));
    }

    [Theory]
    [InlineData(100, false, false, false, true, false)]
    [InlineData(80, false, false, false, false, false)]
    [InlineData(80, false, false, true, false, true)]
    [InlineData(80, true, false, true, false, false)]
    [InlineData(80, false, true, true, false, false)]
    [InlineData(100, true, false, false, false, false)]
    public void The_spawn_button_is_pressable_with_room_and_the_price_in_the_wallet_and_the_ad_spawn_is_offered_otherwise(
        int wallet, bool full, bool tutorial, bool adReady, bool spawnPressable, bool rewardedShown)
    {
        using BoardFixture board = Level(tutorial: tutorial, wallet: 10000);
        if (adReady)
        {
            ReadyRewardedAd(board);
        }
        ZoMergerLevelManager.RequiredPointsToSpawn = 90;
        for (int i = 0; i < (full ? 9 : 1); i++)
        {
            board.Base.SpawnBaseObject();
        }
        ZoGameManager.Points = wallet;

        ZoMergerButtonsHandlerEvent.CheckAllButtons();

        Assert.Equal(spawnPressable, Ui.spawnButton!.button!.interactable);
        Assert.Equal(rewardedShown, Ui.rewardedSpawnButton!.SceneObject.ActiveSelf);
        Assert.True(Ui.fightButton!.button!.interactable);
    }

    [Fact]
    public void The_fight_button_becomes_pressable_with_the_first_agent()
    {
        using BoardFixture board = Level(wallet: 1000);
        ZoMergerButtonsHandlerEvent.CheckAllButtons();
        Assert.False(Ui.fightButton!.button!.interactable);

        ZoUIButtonEvent.Trigger(Ui.spawnButton);

        Assert.True(Ui.fightButton.button.interactable);
    }

    [Fact]
    public void Pressing_fight_stops_dragging_hides_all_three_buttons_and_spawns_the_match()
    {
        using BoardFixture board = Level(wallet: 1000);
        ZoUIButtonEvent.Trigger(Ui.spawnButton);
        ZoClickToHold clickToHold = new SceneObject("Camera").AddComponent<ZoClickToHold>();
        Ui.rewardedSpawnButton!.EnableButton(true);

        Ui.fightButton!.Execute();

        Assert.False(clickToHold.isEnabled);
        Assert.False(Ui.spawnButton!.SceneObject.ActiveSelf);
        Assert.False(Ui.rewardedSpawnButton.SceneObject.ActiveSelf);
        Assert.False(Ui.fightButton.SceneObject.ActiveSelf);
    }
}
