using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Services.Ads;

public enum ZoAdEvents
{
    ShowInterstitial = 0,
    ShowRewarded = 1,
    RewardAdAvailable = 2,
}

/// <summary>An ad request to the ad facade, with the callbacks for its outcome.</summary>
public struct ZoAdsEvent
{
    private static ZoAdsEvent _e;

    static ZoAdsEvent() => StaticState.Register(static () => _e = default);

    public ZoAdEvents Event;

    public Action? OnSuccess;

    public Action? OnFail;

    public static void ShowInterstitial(Action? successCallback, Action? failCallback) =>
        Send(ZoAdEvents.ShowInterstitial, successCallback, failCallback);

    public static void ShowRewarded(Action? successCallback, Action? failCallback) =>
        Send(ZoAdEvents.ShowRewarded, successCallback, failCallback);

    public static void RewardedAdAvailable()
    {
        _e.Event = ZoAdEvents.RewardAdAvailable;
        ZoEventManager.TriggerEvent(_e);
    }

    private static void Send(ZoAdEvents kind, Action? successCallback, Action? failCallback)
    {
        _e.Event = kind;
        _e.OnSuccess = successCallback;
        _e.OnFail = failCallback;
        ZoEventManager.TriggerEvent(_e);
    }
}
