using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.Input;

public enum ClickToHoldEventType
{
    EnableDisable = 0,
    ChangeTag = 1,
}

/// <summary>Switches dragging on or off, or changes the tag of the objects that may be dragged.</summary>
public struct ZoClickToHoldEvent
{
    private static ZoClickToHoldEvent _e;

    static ZoClickToHoldEvent() => StaticState.Register(static () => _e = default);

    public ClickToHoldEventType eventType;

    public bool Enable;

    public string? tag;

    public static void EnableClickToHold(bool state)
    {
        _e.eventType = ClickToHoldEventType.EnableDisable;
        _e.Enable = state;
        ZoEventManager.TriggerEvent(_e);
    }

    public static void ChangeTag(string tag)
    {
        _e.eventType = ClickToHoldEventType.ChangeTag;
        _e.tag = tag;
        ZoEventManager.TriggerEvent(_e);
    }
}
