using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Zorvan.Engine.Hosting;
using Zorvan.Engine.Interface;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Flow.Points;
using Zorvan.Game.Progression.OfflineEarnings;
using Zorvan.Game.Services.Ads;
using Zorvan.Platform.Advertising;

namespace Zorvan.Game.Tests.Progression.OfflineEarnings;

/// <summary>
/// A fresh run with the wall clock stopped at 24 December 2026, 10:00 local time, an instant ad network whose
/// rewarded ads pay after one second, and helpers to store a last active moment and create the manager with its
/// panel the way a template does.
/// </summary>
public abstract class OfflineEarningsFixture : IDisposable
{
    protected static readonly DateTime Now = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    protected OfflineEarningsFixture()
    {
        Harness = HeadlessHarness.Start(frameTime: 0.05f);
        WallClock.Use(new FakeTimeProvider(Now));
        AdNetwork.Settings = AdNetworkSettings.Instant();
        AdNetwork.Settings.rewardedCountdown = 1f;
    }

    protected HeadlessHarness Harness { get; }

    protected ZoOfflineEarningManager Manager { get; private set; } = null!;

    protected OfflineEarningPanel Panel { get; private set; } = null!;

    protected ZoOfflineEarningClaimButton ClaimButton { get; private set; } = null!;

    protected ZoOfflineEarningsPanelButton ShowButton { get; private set; } = null!;

    protected string ShownAmount => Panel.earningText!.GetComponent<ScreenText>()!.text;

    protected static string StoredLastActiveTime => Preferences.GetString(ZoConstants.ZoData.ZoPrefs.LastActiveTime);

    public void Dispose() => Harness.Dispose();

    protected void RewardedAdReady() => Assert.True(Harness.RunUntil(() => ZoAds.Instance.IsRewardedAvailable(), 2f));

    protected static void StoreLastActive(TimeSpan beforeNow) =>
        Preferences.SetString(ZoConstants.ZoData.ZoPrefs.LastActiveTime, (Now - beforeNow).ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture));

    /// <summary>Creates the manager with its panel and buttons; <paramref name="configure"/> runs before its creation hook.</summary>
    protected void CreateManager(Action<ZoOfflineEarningManager>? configure = null)
    {
        SceneObject.Instantiate(new Template("Offline Earnings", () =>
        {
            var root = new SceneObject("Offline Earnings");
            root.AddComponent<ScreenCanvas>();
            Manager = root.AddComponent<ZoOfflineEarningManager>();
            var panelObject = new SceneObject("Offline Earning Panel", root.Transform);
            panelObject.SetActive(false);
            Panel = panelObject.AddComponent<OfflineEarningPanel>();
            var amount = new SceneObject("Amount", panelObject.Transform);
            amount.AddComponent<ScreenText>();
            Panel.earningText = amount.AddComponent<ZoCostText>();
            ClaimButton = Button<ZoOfflineEarningClaimButton>("Claim", panelObject);
            ShowButton = Button<ZoOfflineEarningsPanelButton>("Show", root);
            ShowButton.Enable = true;
            Manager.offlineEarningPanel = Panel;
            configure?.Invoke(Manager);
            return root;
        }));
    }

    /// <summary>Presses claim and lets the rewarded ad play to its reward.</summary>
    protected void ClaimAndWatch()
    {
        ClaimButton.button!.Click();
        Harness.RunFor(1.3f);
    }

    private static T Button<T>(string name, SceneObject parent) where T : Zorvan.Game.Flow.UI.ZoUIButton, new()
    {
        var obj = new SceneObject(name, parent.Transform);
        PushButton push = obj.AddComponent<PushButton>();
        T button = obj.AddComponent<T>();
        button.button = push;
        return button;
    }
}
