using Zorvan.Engine.Objects;

namespace Zorvan.Game.Services.Ads;

/// <summary>Lets a screen control ask for an interstitial: bind a button's click to <see cref="ShowInterstitial"/>.</summary>
public class ZoAdDispatcher : Component
{
    public void ShowInterstitial() => ZoAdsEvent.ShowInterstitial(null, null);
}
