using System.Globalization;
using Zorvan.Engine.Logging;
using Zorvan.Engine.Services;
using Zorvan.Engine.Storage;
using Zorvan.Engine.Timing;
using Zorvan.Game.Core;
using Zorvan.Game.Flow;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Services.Ads;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.OfflineEarnings;

/// <summary>
/// Pays a returning player for the time away. The moment the app was last active is stored whenever it is paused
/// or quits; when the manager is created it measures the time since then and, after at least an hour and with a
/// rewarded ad ready, offers the capped amount. The amount is paid once the rewarded ad has paid.
/// </summary>
public class ZoOfflineEarningManager : ZoPersistentSingleton<ZoOfflineEarningManager>, IZoEventListener<ZoUIButtonEvent>
{
    /// <summary>How the last active moment is written and read: local time in the invariant culture, no time zone.</summary>
    public const string LastActiveTimeFormat = "MM/dd/yyyy HH:mm:ss";

    /// <summary>Where a stored moment that cannot be read is kept, so nothing of it is lost.</summary>
    public const string UnreadableLastActiveTimeKey = ZoConstants.ZoData.ZoPrefs.LastActiveTime + " Unreadable";

    /// <summary>Points per hour away.</summary>
    public float baseEarningRate = 1f;

    /// <summary>The most one offer pays.</summary>
    public float maxEarnings = 100f;

    /// <summary>The amount on offer; 0 when nothing is offered or after it was paid.</summary>
    public float OfflineEarning { get; private set; }

    public OfflineEarningPanel? offlineEarningPanel;

    public bool enableLogs;

    /// <summary>Test mode: the app counts as last active <see cref="hoursPassed"/> hours before the manager was created.</summary>
    public bool testing;

    public float hoursPassed;

    /// <summary>The pretended last active moment of test mode, set at creation.</summary>
    public DateTime testingTime;

    /// <summary>Diagnostic lines are written only inside the authoring tool.</summary>
    public bool CanGenerateLogs => AppServices.IsAuthoringTool;

    /// <summary>The amount for <paramref name="offlineDuration"/> hours away, capped.</summary>
    public float CalculateEarnings(float offlineDuration) => MathF.Min(baseEarningRate * offlineDuration, maxEarnings);

    /// <summary>Measures the time since the stored moment and opens the offer when it is due.</summary>
    public void CalculateOfflineEarnings()
    {
        string stored = Preferences.GetString(ZoConstants.ZoData.ZoPrefs.LastActiveTime, string.Empty);
        DateTime lastActive;
        if (stored.Length == 0)
        {
            if (!testing)
            {
                Diagnostic("No stored last active time found.");
                return;
            }
            lastActive = testingTime;
        }
        else if (testing)
        {
            lastActive = testingTime;
        }
        else if (!DateTime.TryParseExact(stored, LastActiveTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out lastActive))
        {
            // Unreadable text counts as no stored moment; it is kept aside rather than thrown away.
            Preferences.SetString(UnreadableLastActiveTimeKey, stored);
            Preferences.DeleteKey(ZoConstants.ZoData.ZoPrefs.LastActiveTime);
            Log.Warning($"The stored last active time cannot be read; it was kept under \"{UnreadableLastActiveTimeKey}\" and no offline earnings are offered.");
            return;
        }

        float hours = (float)(WallClock.Now - lastActive).TotalHours;
        if (!(hours >= 1f) || !ZoAds.Instance.IsRewardedAvailable())
        {
            return;
        }
        Diagnostic("Offline Duration: " + hours.ToString(CultureInfo.InvariantCulture) + " hours");
        OfflineEarning = MathF.Min(hours * baseEarningRate, maxEarnings);
        if (offlineEarningPanel is null)
        {
            return;
        }
        offlineEarningPanel.SetEarningText(OfflineEarning);
        offlineEarningPanel.EnablePanel();
    }

    /// <summary>Stores the current local time as the last active moment.</summary>
    public void SetLastActiveTime() =>
        Preferences.SetString(ZoConstants.ZoData.ZoPrefs.LastActiveTime, WallClock.Now.ToString(LastActiveTimeFormat, CultureInfo.InvariantCulture));

    public virtual void OnZoEvent(ZoUIButtonEvent eventData)
    {
        switch (eventData.ButtonType)
        {
            case ZoOfflineEarningClaimButton:
                ZoGoogleAdsEvent.ShowRewardedAd(ClaimPaid, ClaimFailed);
                break;
            case ZoOfflineEarningsPanelButton panelButton:
                offlineEarningPanel?.Activate(panelButton.Enable);
                break;
        }
    }

    /// <summary>Only the first manager of a run makes an offer; a later copy goes on its first frame.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsKeptInstance)
        {
            return;
        }
        if (testing)
        {
            testingTime = WallClock.Now.AddHours(-hoursPassed);
        }
        CalculateOfflineEarnings();
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SetLastActiveTime();
        }
    }

    protected override void OnApplicationQuit() => SetLastActiveTime();

    private void ClaimPaid()
    {
        offlineEarningPanel?.DisablePanel();
        ZoGameManager.AddPoints(OfflineEarningPanel.WholePoints(OfflineEarning));
        OfflineEarning = 0f;
    }

    private void ClaimFailed() => offlineEarningPanel?.DisablePanel();

    private void Diagnostic(string line)
    {
        if (enableLogs && CanGenerateLogs)
        {
            Log.Info(line);
        }
    }
}
