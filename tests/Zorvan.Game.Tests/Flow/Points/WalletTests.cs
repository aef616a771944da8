using System.Globalization;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Tests.Core.Events;
using Zorvan.Game.Tests.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Tests.Flow.Points;

public sealed class WalletTests : ScreenFixture
{
    private readonly RecorderOf<ZoPointsEvent> _changes = new();

    public WalletTests() => _changes.ZoEventStartListening();

    [Fact]
    public void A_new_player_has_150000_points_and_every_wallet_text_shows_150K()
    {
        ZoPoints top = WalletText("Top");
        ZoPoints panel = WalletText("Panel");
        Harness.Step();

        Assert.Equal(150000, ZoGameManager.Points);
        Assert.Equal("150K", top.Text!.text);
        Assert.Equal("150K", panel.Text!.text);
    }

    [Fact]
    public void A_spend_is_stored_and_shown_by_every_enabled_wallet_text_but_not_a_disabled_one()
    {
        ZoPoints shown = WalletText("Shown");
        ZoPoints hidden = WalletText("Hidden");
        Harness.Step();
        hidden.SceneObject.SetActive(false);

        ZoGameManager.Points -= 1500;

        Assert.Equal(148500, Preferences.GetInt(ZoConstants.ZoData.ZoPrefs.Points));
        Assert.Equal(148500, _changes.Received.Single().Points);
        Assert.Equal("148.5K", shown.Text!.text);
        Assert.Equal("150K", hidden.Text!.text);
    }

    [Fact]
    public void Writing_the_same_balance_again_still_announces_it()
    {
        ZoGameManager.Points = 500;
        ZoGameManager.Points = 500;

        Assert.Equal(new[] { 500, 500 }, _changes.Received.Select(e => e.Points));
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1234567, "1.2M")]
    [InlineData(-5000, "-5000")]
    public void The_wallet_text_shows_the_balance_in_shorthand_between_its_prefix_and_suffix(int balance, string shorthand)
    {
        using var culture = new CultureScope("en-US");
        ZoPoints text = WalletText("Wallet");
        text.prefix = "$ ";
        text.suffix = "!";
        Harness.Step();

        ZoGameManager.Points = balance;

        Assert.Equal("$ " + shorthand + "!", text.Text!.text);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(150000, -1500, 148500)]
    public void Adding_points_saturates_at_the_int32_limits_instead_of_wrapping(int start, int amount, int expected)
    {
        ZoGameManager.Points = start;

        ZoGameManager.AddPoints(amount);

        Assert.Equal(expected, ZoGameManager.Points);
        Assert.Equal(expected, _changes.Received[^1].Points);
    }

    [Fact]
    public void A_cost_text_writes_fractions_with_a_point_whatever_the_language()
    {
        using var culture = new CultureScope("de-DE");
        ZoCostText cost = Element("Cost", Canvas, new(200, 80)).AddComponent<ZoCostText>();
        cost.SceneObject.AddComponent<ScreenText>();

        cost.SetText(2.5f, convertToShortHand: false);
        Assert.Equal("2.5", cost.Text!.text);

        cost.SetText(1500, convertToShortHand: false);
        Assert.Equal("1500", cost.Text!.text);

        cost.SetText(1234567, convertToShortHand: true);
        Assert.Equal(ZoUtilities.ConvertNumberToShorthand(1234567, 2), cost.Text!.text);
    }

    [Fact]
    public void Reward_texts_show_the_level_managers_rewards_with_two_places()
    {
        using var culture = new CultureScope("en-US");
        var manager = new SceneObject("Level").AddComponent<PayingLevelManager>();
        manager.complete = 15040;
        manager.fail = 4;
        ZoPointsOnLevelCompletion onComplete = Element("Complete", Canvas, new(200, 80)).AddComponent<ZoPointsOnLevelCompletion>();
        onComplete.SceneObject.AddComponent<ScreenText>();
        onComplete.updatePointsOnStart = true;
        ZoPointsOnLevelFail onFail = Element("Fail", Canvas, new(200, 80)).AddComponent<ZoPointsOnLevelFail>();
        onFail.SceneObject.AddComponent<ScreenText>();

        Harness.Step();
        Assert.Equal("15.04K", onComplete.Text!.text);
        Assert.Equal(string.Empty, onFail.Text!.text);

        onFail.UpdatePoints();
        Assert.Equal("4", onFail.Text!.text);
    }

    private ZoPoints WalletText(string name)
    {
        SceneObject obj = Element(name, Canvas, new(300, 100));
        obj.AddComponent<ScreenText>();
        return obj.AddComponent<ZoPoints>();
    }

    private sealed class PayingLevelManager : ZoLevelManager, IZoLevelRewards
    {
        public int complete;
        public int fail;

        public int PointsOnLevelComplete => complete;

        public int PointsOnLevelFail => fail;
    }

    private sealed class CultureScope : IDisposable
    {
        private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

        public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

        public void Dispose() => CultureInfo.CurrentCulture = _previous;
    }
}
