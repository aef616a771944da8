using Zorvan.Engine.Objects;
using Zorvan.Game.Flow.UI;
using Zorvan.Game.Merge.UI;
using Zorvan.Tools.Events;

namespace Tovrin.Content.Match;

/// <summary>Shows <see cref="target"/> when the fight button is pressed; it stays hidden through the merge phase.</summary>
public sealed class RevealOnFight : Component, IZoEventListener<ZoUIButtonEvent>
{
    public SceneObject? target;

    public void OnZoEvent(ZoUIButtonEvent eventData)
    {
        if (eventData.ButtonType is ZoFightButton)
        {
            target?.SetActive(true);
        }
    }

    protected override void OnEnable() => this.ZoEventStartListening<ZoUIButtonEvent>();

    protected override void OnDisable() => this.ZoEventStopListening<ZoUIButtonEvent>();
}
