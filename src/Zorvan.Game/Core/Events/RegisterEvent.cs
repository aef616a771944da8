namespace Zorvan.Tools.Events;

/// <summary>Shorthands a listener calls on itself, usually from its enable and disable hooks.</summary>
public static class RegisterEvent
{
    public static void ZoEventStartListening<T>(this IZoEventListener<T> caller) => ZoEventManager.AddListener(caller);

    public static void ZoEventStopListening<T>(this IZoEventListener<T> caller) => ZoEventManager.RemoveListener(caller);
}
