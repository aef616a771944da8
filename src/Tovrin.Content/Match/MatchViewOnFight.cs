using Zorvan.Engine.Objects;
using Zorvan.Game.Fight.Cameras;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Match;

/// <summary>
/// Switches to the match view when the fight button is pressed. The level manager keeps the board view in boss
/// levels (the basketball boss is fought from there); a football boss level plays its kicks on the pitch like any other.
/// </summary>
public sealed class MatchViewOnFight : Component, IZoEventListener<ZoUIButtonEvent>
{
    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            CamerasHandlerEvent.EnableSimulationCamera(0f);
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoUIButtonEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoUIButtonEvent>();
}
