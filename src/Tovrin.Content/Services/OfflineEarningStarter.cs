using Tovrin.Content.Screens;
using Zorvan.Engine.Objects;
using Zorvan.Engine.Runtime;
using Zorvan.Game.Services.Ads;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Services;

/// <summary>
/// Creates the offline-earnings manager when a rewarded ad has loaded for the first time in a run, so its offer,
/// which needs a ready rewarded ad, can really be made. Later loads of the run create nothing.
/// </summary>
public sealed class OfflineEarningStarter : Component, IZoEventListener<ZoAdsEvent>
{
    private static bool _created;

    static OfflineEarningStarter() => StaticState.Register(static () => _created = false);

    public void OnZoEvent(ZoAdsEvent eventData)
    {
        if (eventData.Event != ZoAdEvents.RewardAdAvailable || _created)
        {
            return;
        }
        _created = true;
        SceneObject.Instantiate(OfflineEarningScreen.Template);
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
