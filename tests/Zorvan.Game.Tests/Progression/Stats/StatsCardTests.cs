using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Progression.Stats;

namespace Zorvan.Game.Tests.Progression.Stats;

public sealed class StatsCardTests : IDisposable
{
    private readonly HeadlessHarness _harness = HeadlessHarness.Start();

    public void Dispose() => _harness.Dispose();

    private static void StoreARecord()
    {
        Preferences.SetInt(PlayerStats.WonKeyPrefix + Sports.BasketBall, 2);
        Preferences.SetInt(PlayerStats.LostKeyPrefix + Sports.BasketBall, 1);
        Preferences.SetInt(PlayerStats.LostKeyPrefix + Sports.Football, 1);
        Preferences.SetInt(PlayerStats.BestAgentLevelKey, 6);
        Preferences.SetInt(PlayerStats.PointsEarnedKey, 15300);
        Preferences.SetInt(PlayerStats.PointsSpentKey, 950);
        Preferences.SetInt(PlayerStats.RewardedAdsKey, 3);
        Preferences.SetInt(PlayerStats.SecondsPlayedKey, 7500);
        Preferences.SetInt(PlayerStats.LongestWinStreakKey, 4);
        Preferences.SetInt(PlayerStats.WinStreakKey, 1);
    }

    [Fact]
    public void Each_row_reads_its_caption_and_the_stored_value_as_the_player_sees_it()
    {
        StoreARecord();

        Assert.Equal(
            [
                "Basketball: 2 won, 1 lost", "Football: 0 won, 1 lost", "Punching: 0 won, 0 lost", "Best player level: 6",
                "Points earned: 15.3K", "Points spent: 950", "Rewarded ads: 3", "Time played: 2 h 05 min", "Longest win streak: 4 (now 1)",
            ],
            StatsCard.Captions.Zip(StatsCard.Values(), (caption, value) => $"{caption}: {value}"));
    }

    [Fact]
    public void A_card_with_fewer_value_texts_than_rows_fills_those_it_has_and_one_without_a_panel_shows_nothing()
    {
        StoreARecord();
        var root = new SceneObject("Stats");
        StatsCard card = root.AddComponent<StatsCard>();
        card.values = Enumerable.Range(0, 3).Select(i => new SceneObject($"Value {i}", root.Transform).AddComponent<ScreenText>()).ToArray();

        card.Open();
        Assert.All(card.values, text => Assert.Equal(string.Empty, text.text));

        var panel = new SceneObject("Panel", root.Transform);
        panel.SetActive(false);
        card.panel = panel.AddComponent<ZoUIPanel>();
        card.Open();

        Assert.True(card.IsOpen);
        Assert.Equal(["2 won, 1 lost", "0 won, 1 lost", "0 won, 0 lost"], card.values.Select(text => text.text));
    }
}
