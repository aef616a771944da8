using Zorvan.Engine.Runtime;
using Zorvan.Tools.Events;

namespace Zorvan.Game.Progression.Tutorial;

public enum ZoTutorialEventType
{
    StartTutorial = 0,
    Next = 1,
    Previous = 2,
    EndTutorial = 3,
}

/// <summary>Steps the tutorial.</summary>
public struct ZoTutorialEvent
{
    private static ZoTutorialEvent _e;

    static ZoTutorialEvent() => StaticState.Register(static () => _e = default);

    public ZoTutorialEvent(ZoTutorialEventType tutorialEvent) => TutorialEvent = tutorialEvent;

    public ZoTutorialEventType TutorialEvent;

    public static void StartTutorial() => Trigger(ZoTutorialEventType.StartTutorial);

    public static void Next() => Trigger(ZoTutorialEventType.Next);

    public static void Previous() => Trigger(ZoTutorialEventType.Previous);

    public static void EndTutorial() => Trigger(ZoTutorialEventType.EndTutorial);

    public static void Trigger(ZoTutorialEventType tutorialEvent)
    {
        _e.TutorialEvent = tutorialEvent;
        ZoEventManager.TriggerEvent(_e);
    }
}
