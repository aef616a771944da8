using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.OfflineEarnings;

/// <summary>Plays a rewarded ad and, when it pays, pays the offline earnings.</summary>
public class ZoOfflineEarningClaimButton : ZoUIButton
{
}
