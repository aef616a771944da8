using Zorvan.Engine.Runtime;

namespace Zorvan.Tools.Events;

/// <summary>
/// The typed publish/subscribe registry. Each record type has its own ordered listener list; a trigger walks it
/// from the newest listener down to the oldest and re-checks the bound before every call, so listeners may
/// subscribe or unsubscribe (themselves or others) while an event is being delivered.
/// </summary>
public static class ZoEventManager
{
    private static int _listenerCount;

    static ZoEventManager() => StaticState.Register(static () => _listenerCount = 0);

    /// <summary>Subscriptions over every record type: a long session checks that scenes leave none behind.</summary>
    public static int ListenerCount => _listenerCount;

    public static void AddListener<T>(IZoEventListener<T> listener)
    {
        List<IZoEventListener<T>> listeners = Channel<T>.Listeners ??= new List<IZoEventListener<T>>();
        if (SubscriptionExists(listeners, listener))
        {
            return;
        }
        listeners.Add(listener);
        _listenerCount++;
    }

    public static void RemoveListener<T>(IZoEventListener<T> listener)
    {
        List<IZoEventListener<T>>? listeners = Channel<T>.Listeners;
        if (listeners is null)
        {
            return;
        }
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(listeners[i], listener))
            {
                listeners.RemoveAt(i);
                _listenerCount--;
                // A type whose last listener leaves loses its entry.
                if (listeners.Count == 0)
                {
                    Channel<T>.Listeners = null;
                }
                return;
            }
        }
    }

    public static void TriggerEvent<T>(T e)
    {
        // The list is taken once: listeners added during the walk lie above the start index and miss this event.
        List<IZoEventListener<T>>? listeners = Channel<T>.Listeners;
        if (listeners is null)
        {
            return;
        }
        for (int i = listeners.Count - 1; i >= 0; i--)
        {
            if (i < listeners.Count)
            {
                listeners[i].OnZoEvent(e);
            }
        }
    }

    /// <summary>Whether <typeparamref name="T"/> currently has an entry in the registry.</summary>
    internal static bool HasEntry<T>() => Channel<T>.Listeners is not null;

    private static bool SubscriptionExists<T>(List<IZoEventListener<T>> listeners, IZoEventListener<T> receiver)
    {
        foreach (IZoEventListener<T> existing in listeners)
        {
            if (ReferenceEquals(existing, receiver))
            {
                return true;
            }
        }
        return false;
    }

    // One slot per record type: the type itself is the key, so a trigger needs no map lookup.
    private static class Channel<T>
    {
        public static List<IZoEventListener<T>>? Listeners;

        static Channel() => StaticState.Register(static () => Listeners = null);
    }
}
