/*
 * Sends a request to re-check the buttons to the listeners of this event type. Each static method
 * passes its action to Send, which writes it into one shared static instance and then triggers
 * that instance through ZoEventManager.
 */
using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Merge.UI;

public enum MergerButtonsHandlerActionType
{
    CheckAllButtons = 0,
    CheckFightButton = 1,
    CheckSpawnButton = 2,
}

/// <summary>Asks the merge-mode buttons handler to re-check which buttons may be used.</summary>
public struct ZoMergerButtonsHandlerEvent
{
    private static ZoMergerButtonsHandlerEvent _e;

    static ZoMergerButtonsHandlerEvent() => StaticState.Register(static () => _e = default);

    public MergerButtonsHandlerActionType ActionType;

    public static void CheckAllButtons() => Send(MergerButtonsHandlerActionType.CheckAllButtons);

    public static void CheckFightButton() => Send(MergerButtonsHandlerActionType.CheckFightButton);

    public static void CheckSpawnButton() => Send(MergerButtonsHandlerActionType.CheckSpawnButton);

    /// <summary>
    /// The action must be stored before the trigger, or listeners would act on the previous
    /// request.
    /// </summary>
    private static void Send(MergerButtonsHandlerActionType actionType)
    {
        _e.ActionType = actionType;
        ZoEventManager.TriggerEvent(_e);
    }
}
