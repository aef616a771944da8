using Zorvan.Engine.Objects;

namespace Zorvan.Game.Merge.Input;

/// <summary>Lets authored controls switch dragging on or off or change the draggable tag.</summary>
public class ZoClickToHoldEventDispatcher : Component
{
    public void Enable() => ZoClickToHoldEvent.EnableClickToHold(true);

    public void Disable() => ZoClickToHoldEvent.EnableClickToHold(false);

    public void ChangeTag(string tag) => ZoClickToHoldEvent.ChangeTag(tag);
}
