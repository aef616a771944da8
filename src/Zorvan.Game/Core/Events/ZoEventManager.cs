using Zorvan.Engine.Runtime;

namespace Zorvan.Tools.Events;

/// <summary>
/// The typed publish/subscribe registry. Each record type has its own ordered listener list; a trigger walks it
/// from the newest listener down to the oldest and re-checks the bound before every call, so listeners may
/// subscribe or unsubscribe (themselves or others) while an event is being delivered. Every walk in progress keeps
/// its place in the list: a listener removed below it moves the walk down with the rest, so no listener is called
/// twice for one event and a removed one is not called at all.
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
                Channel<T>.ShiftWalks(listeners, i);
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
        int walk = Channel<T>.BeginWalk(listeners);
        try
        {
            for (; Channel<T>.Cursors[walk] >= 0; Channel<T>.Cursors[walk]--)
            {
                int i = Channel<T>.Cursors[walk];
                if (i < listeners.Count)
                {
                    listeners[i].OnZoEvent(e);
                }
            }
        }
        finally
        {
            Channel<T>.EndWalk();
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

        // The walks in progress, innermost last: the list each walks and the index it is at. Arrays that only grow,
        // so a trigger allocates nothing once the deepest nesting has been seen.
        public static int[] Cursors = new int[2];
        private static List<IZoEventListener<T>>?[] _walked = new List<IZoEventListener<T>>?[2];
        private static int _depth;

        static Channel() => StaticState.Register(static () =>
        {
            Listeners = null;
            Array.Clear(_walked);
            _depth = 0;
        });

        public static int BeginWalk(List<IZoEventListener<T>> listeners)
        {
            if (_depth == Cursors.Length)
            {
                Array.Resize(ref Cursors, _depth * 2);
                Array.Resize(ref _walked, _depth * 2);
            }
            _walked[_depth] = listeners;
            Cursors[_depth] = listeners.Count - 1;
            return _depth++;
        }

        public static void EndWalk() => _walked[--_depth] = null;

        /// <summary>Element <paramref name="removed"/> of <paramref name="listeners"/> is gone: walks above it step down with the rest.</summary>
        public static void ShiftWalks(List<IZoEventListener<T>> listeners, int removed)
        {
            for (int w = 0; w < _depth; w++)
            {
                if (ReferenceEquals(_walked[w], listeners) && removed < Cursors[w])
                {
                    Cursors[w]--;
                }
            }
        }
    }
}
