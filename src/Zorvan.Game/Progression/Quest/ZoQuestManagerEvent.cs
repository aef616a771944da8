using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Systems.Quest;

public enum ZoQuestManagerEvents
{
    CheckClaimableQuests = 0,
}

/// <summary>Asks the quest screen pieces to re-check whether a quest waits to be claimed.</summary>
public struct ZoQuestManagerEvent
{
    private static ZoQuestManagerEvent _e;

    static ZoQuestManagerEvent() => StaticState.Register(static () => _e = default);

    public ZoQuestManagerEvents Event;

    public static void CheckClaimableQuests()
    {
        _e.Event = ZoQuestManagerEvents.CheckClaimableQuests;
        ZoEventManager.TriggerEvent(_e);
    }
}
