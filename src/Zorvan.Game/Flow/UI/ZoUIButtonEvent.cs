using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Flow.UI;

/// <summary>A button was pressed; receivers tell buttons apart by the concrete class of <see cref="ButtonType"/>.</summary>
public struct ZoUIButtonEvent
{
    private static ZoUIButtonEvent _e;

    static ZoUIButtonEvent() => StaticState.Register(static () => _e = default);

    public ZoUIButton? ButtonType;

    public static void Trigger(ZoUIButton? buttonType)
    {
        _e.ButtonType = buttonType;
        ZoEventManager.TriggerEvent(_e);
    }
}
