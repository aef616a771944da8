using System.Globalization;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.Bases;
using Zorvan.Game.Merge.MergeMode;
using Zorvan.Tools.Events;
using MergerEvent = Zorvan.Game.Core.ZoGameSpecificEvents.ZoMergerSpecificEvents;

namespace Tovrin.Content.Match;

/// <summary>The other side of the punching score, "arrived / boxers": how many boxers the board sent into the ring.</summary>
public sealed class PunchingBoxersText : ZoUITextBase, IZoEventListener<MergerEvent>
{
    public ZoTilesBase? board;

    public void OnZoEvent(MergerEvent eventData)
    {
        if (eventData.tovrinEvents == ZoMergerConstants.Enums.MergerSpecificEvents.Fight)
        {
            UpdateText((board?.GetFilledTilesCount() ?? 0).ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<MergerEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<MergerEvent>();
}
