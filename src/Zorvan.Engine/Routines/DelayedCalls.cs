using Zorvan.Engine.Objects;
using Zorvan.Engine.Timing;

namespace Zorvan.Engine.Routines;

/// <summary>Calls scheduled by name on a component, run once after a delay in scaled time.</summary>
public sealed class DelayedCalls
{
    private readonly List<Entry> _entries = new();
    private readonly GameClock _clock;

    internal DelayedCalls(GameClock clock)
    {
        _clock = clock;
    }

    internal void Schedule(Component owner, string name, Action action, float delay) =>
        _entries.Add(new Entry(owner, name, action, _clock.Time + MathF.Max(0f, delay)));

    internal void Cancel(Component owner, string name)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (ReferenceEquals(e.Owner, owner) && e.Name == name)
            {
                e.Cancelled = true;
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            if (ReferenceEquals(_entries[i].Owner, owner))
            {
                _entries[i].Cancelled = true;
            }
        }
    }

    internal bool IsScheduled(Component owner, string name)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            Entry e = _entries[i];
            if (!e.Cancelled && ReferenceEquals(e.Owner, owner) && e.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    internal void Step()
    {
        double now = _clock.Time;
        int count = _entries.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            Entry e = _entries[i];
            if (e.Cancelled)
            {
                anyDone = true;
                continue;
            }
            if (now + 1e-6 >= e.DueAt && e.Owner.IsAlive)
            {
                e.Cancelled = true;
                anyDone = true;
                e.Action();
            }
        }
        if (anyDone)
        {
            _entries.RemoveAll(e => e.Cancelled);
        }
    }

    private sealed class Entry(Component owner, string name, Action action, double dueAt)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public double DueAt { get; } = dueAt;

        public bool Cancelled { get; set; }
    }
}
