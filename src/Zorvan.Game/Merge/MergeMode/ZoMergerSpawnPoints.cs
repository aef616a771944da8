using Zorvan.Game.Core;
using Zorvan.Game.Flow.UI;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.MergeMode;

/// <summary>Shows the current spawn price between its prefix and suffix.</summary>
public class ZoMergerSpawnPoints : ZoUITextBase, IZoEventListener<ZoMergerSpawnPointsEvent>
{
    public void UpdatePoints() => UpdateText(ZoUtilities.ConvertNumberToShorthand(ZoMergerLevelManager.RequiredPointsToSpawn, 2));

    public void OnZoEvent(ZoMergerSpawnPointsEvent eventData) => UpdatePoints();

    protected override void OnEnable()
    {
        UpdatePoints();
        this.ZoEventStartListening<ZoMergerSpawnPointsEvent>();
    }

    protected override void OnDisable() => this.ZoEventStopListening<ZoMergerSpawnPointsEvent>();
}
