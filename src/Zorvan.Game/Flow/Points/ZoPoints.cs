using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.Points;

/// <summary>Shows the wallet balance in shorthand and follows every change while enabled.</summary>
public class ZoPoints : ZoUITextBase, IZoEventListener<ZoPointsEvent>
{
    public void UpdatePoints(int pointsToUpdate) => UpdateText(ZoUtilities.ConvertNumberToShorthand(pointsToUpdate, 1));

    public void OnZoEvent(ZoPointsEvent eventData) => UpdatePoints(eventData.Points);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdatePoints(ZoGameManager.Points);
    }

    protected override void OnEnable() => this.ZoEventStartListening();

    protected override void OnDisable() => this.ZoEventStopListening();
}
