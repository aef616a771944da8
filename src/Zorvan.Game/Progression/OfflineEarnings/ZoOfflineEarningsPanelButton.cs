using Zorvan.Game.Flow.UI;

namespace Zorvan.Game.Progression.OfflineEarnings;

/// <summary>Shows (<see cref="Enable"/> true) or hides the offline-earnings panel.</summary>
public class ZoOfflineEarningsPanelButton : ZoUIButton
{
    public bool Enable;
}
